namespace Hearthwall.Engine.Interface;

/// <summary>Makes a widget bob or glow gently to draw the eye. Its frame stays where it is.</summary>
public sealed class Pulse : Widget, ILookModifier
{
    public float Period { get; init; } = 1.4f;

    public Vector2 Sway { get; init; }

    /// <summary>The share of its opacity that the widget loses at the low point.</summary>
    public float Fade { get; init; }

    void ILookModifier.Modify(ref Look look)
    {
        var wave = (float)Math.Sin(Clock.RealNow * Math.Tau / Period);
        look.Offset += Sway * wave;
        look.Opacity *= 1 - Fade * (0.5f + 0.5f * wave);
    }

    protected override void OnWake() => Frame.AddModifier(this);
}
