namespace Hearthwall.Game;

/// <summary>Hides a pop-up three seconds after it is shown.</summary>
public sealed class AutoClose : Component
{
    private const float ShowTime = 3;

    protected override void OnEnable() => StartRoutine(DelayClose());

    protected override void OnDisable() => StopRoutines();

    private IEnumerator<Wait> DelayClose()
    {
        yield return Wait.RealSeconds(ShowTime);
        Entity.SetActive(false);
    }
}
