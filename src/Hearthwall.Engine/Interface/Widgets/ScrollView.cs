namespace Hearthwall.Engine.Interface;

/// <summary>A window onto taller content, moved by the wheel or by dragging.</summary>
public sealed class ScrollView : PointerTarget
{
    private const float UnitsPerScroll = 1100;
    private const float Friction = 9;
    private const float ShortestThumb = 48;

    private float offset;

    // The distance that the content has yet to glide after a turn of the wheel or a flick.
    private float glide;

    /// <summary>A child pinned to the top edge.</summary>
    public Frame Content { get; set; } = null!;

    /// <summary>An optional bar, pinned to the top of its parent, that shows which part is in view.</summary>
    public Frame? Thumb { get; set; }

    /// <summary>1 at the top of the content, 0 at its bottom.</summary>
    public float VerticalPosition
    {
        get => Range > 0 ? 1 - offset / Range : 1;
        set
        {
            Layout.Settle();
            glide = 0;
            ScrollTo((1 - value) * Range);
        }
    }

    private float Range => Math.Max(Content.Size.Y - Frame.Size.Y, 0);

    internal bool CanScroll => Range > 0;

    internal void Wheel(float scroll) => glide -= scroll * UnitsPerScroll;

    internal void Pull(Vector2 from, Vector2 to)
    {
        glide = 0;
        ScrollTo(offset + Rise(from, to));
    }

    internal void Flick(Vector2 from, Vector2 to) =>
        glide = Rise(from, to) / Math.Max(Clock.RealDelta, 0.01f) / Friction;

    protected override void OnEnable() => Frame.Clips = true;

    protected override void OnLateUpdate()
    {
        var step = Math.Abs(glide) < 1 ? glide : glide * (1 - MathF.Exp(-2 * Friction * Clock.RealDelta));
        glide -= step;
        Layout.Settle();
        ScrollTo(offset + step);
    }

    private float Rise(Vector2 from, Vector2 to) => Frame.ScreenToLocal(to).Y - Frame.ScreenToLocal(from).Y;

    private void ScrollTo(float wanted)
    {
        offset = Math.Clamp(wanted, 0, Range);
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, offset);
        if (Thumb is { } thumb)
        {
            var track = Frame.Size.Y;
            var length = CanScroll ? Math.Max(track * track / Content.Size.Y, ShortestThumb) : 0;
            thumb.Size = new Vector2(thumb.Size.X, length);
            thumb.AnchoredPosition = new Vector2(thumb.AnchoredPosition.X, (VerticalPosition - 1) * (track - length));
        }
    }
}
