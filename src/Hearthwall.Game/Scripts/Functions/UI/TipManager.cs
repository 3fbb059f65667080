namespace Hearthwall.Game;

/// <summary>Shows one short message at a time, for some seconds of real time.</summary>
public sealed class TipManager : Component
{
    /// <summary>The object of each tip, at the index of its <see cref="TipType"/> value.</summary>
    public Entity?[] tips = [];

    public static TipManager Instance { get; private set; } = null!;

    public void ShowTip(TipType tipType, float seconds)
    {
        CloseAllTips();
        if (tips[(int)tipType] is { } tip)
        {
            tip.SetActive(true);
            StartRoutine(DelayClose(tip, seconds));
        }

        if (tipType == TipType.NoMoney)
        {
            GameManager.Instance.PlaySfx(SfxType.ClickFail);
        }
    }

    public void CloseAllTips()
    {
        foreach (var tip in tips)
        {
            tip.OrNull()?.SetActive(false);
        }
    }

    protected override void OnWake() => Instance = this;

    private static IEnumerator<Wait> DelayClose(Entity tip, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        tip.SetActive(false);
    }
}
