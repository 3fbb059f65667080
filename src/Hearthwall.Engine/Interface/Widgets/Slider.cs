namespace Hearthwall.Engine.Interface;

/// <summary>A value from 0 to 1 shown as a bar. It only displays unless it is made interactable.</summary>
public sealed class Slider : PointerTarget
{
    /// <summary>Raised on every change, by the player or by code.</summary>
    public event Action<float>? Changed;

    public bool Interactable { get; set; }

    /// <summary>The frame that covers the filled share of its parent.</summary>
    public Frame? Fill { get; set; }

    /// <summary>The frame that travels along its parent.</summary>
    public Frame? Handle { get; set; }

    public float Value
    {
        get;
        set
        {
            var clamped = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (field != clamped)
            {
                field = clamped;
                Show();
                Changed?.Invoke(clamped);
            }
        }
    }

    internal override bool TakesPointer => Interactable;

    internal override bool KeepsDrag => true;

    internal override void OnPress(Vector2 point) => OnDrag(point);

    internal override void OnDrag(Vector2 point) =>
        Value = (Frame.ScreenToLocal(point).X - Frame.Bounds.Min.X) / Frame.Size.X;

    protected override void OnEnable() => Show();

    private void Show()
    {
        Fill?.Span(Vector2.Zero, new Vector2(Value, 1));
        if (Handle is { } handle)
        {
            handle.AnchorMin = handle.AnchorMax = new Vector2(Value, 0.5f);
        }
    }
}
