namespace Hearthwall.Engine.Interface;

/// <summary>Fades and grows a widget into view each time it is shown. The pointer sees it in place at once.</summary>
public sealed class Entrance : Widget, ILookModifier
{
    private double shownAt;

    public float Seconds { get; init; } = 0.16f;

    public float StartScale { get; init; } = 0.95f;

    public Vector2 StartOffset { get; init; }

    public void Replay() => shownAt = Clock.RealNow;

    void ILookModifier.Modify(ref Look look)
    {
        var left = 1 - Math.Clamp((float)(Clock.RealNow - shownAt) / Seconds, 0, 1);
        var away = left * left;
        look.Opacity *= 1 - away;
        look.Scale *= float.Lerp(1, StartScale, away);
        look.Offset += StartOffset * away;
    }

    protected override void OnWake() => Frame.AddModifier(this);

    protected override void OnEnable() => Replay();
}
