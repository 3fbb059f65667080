namespace Hearthwall.Engine.Interface;

/// <summary>Is clicked by a press and a release over it. It brightens, sinks and greys by itself.</summary>
public sealed class Button : PointerTarget, ILookModifier
{
    private const float Responsiveness = 22;

    private float hover;
    private float sink;

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>How much the button grows under the pointer, and shrinks when pressed.</summary>
    public float Swell { get; set; } = 0.035f;

    public bool GreysWhenDisabled { get; set; } = true;

    /// <summary>Clicks the button, if a player could.</summary>
    public void Press()
    {
        if (Interactable && IsLive)
        {
            Clicked?.Invoke();
        }
    }

    void ILookModifier.Modify(ref Look look)
    {
        var step = 1 - MathF.Exp(-Responsiveness * Clock.RealDelta);
        hover = Approach(hover, Interactable && IsHovered, step);
        sink = Approach(sink, Interactable && IsHovered && IsPressed, step);
        look.Scale *= 1 + Swell * (hover - 2 * sink);
        look.Brightness *= 1 + 0.16f * hover - 0.3f * sink;
        look.IsGrey |= !Interactable && GreysWhenDisabled;
    }

    internal override void OnClick() => Press();

    protected override void OnWake()
    {
        base.OnWake();
        Frame.AddModifier(this);
    }

    protected override void OnDisable() => hover = sink = 0;

    private static float Approach(float value, bool isOn, float step)
    {
        var target = isOn ? 1 : 0;
        return Math.Abs(target - value) < 0.01f ? target : float.Lerp(value, target, step);
    }
}
