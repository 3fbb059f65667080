namespace Hearthwall.Game;

/// <summary>Lets an effect follow an object, and stops and removes it when its time is up.</summary>
public sealed class VfxController : Component
{
    /// <summary>Long enough for the last particles to die.</summary>
    private const float LingerSeconds = 5;

    public bool isAutoDestroy;
    public float duration;
    public Entity? target;

    protected override void OnStart()
    {
        if (isAutoDestroy)
        {
            StartRoutine(DelayDestroy());
        }
    }

    protected override void OnUpdate()
    {
        if (target.Exists())
        {
            Position = target.Position;
        }
    }

    private IEnumerator<Wait> DelayDestroy()
    {
        yield return Wait.Seconds(duration);
        Get<ParticleEmitter>()?.Stop();
        yield return Wait.Seconds(LingerSeconds);
        Entity.Destroy();
    }
}
