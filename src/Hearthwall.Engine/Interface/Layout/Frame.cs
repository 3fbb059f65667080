namespace Hearthwall.Engine.Interface;

/// <summary>
/// The rectangle of a widget, tied to its parent's by anchors. The entity's position is the frame's pivot, so moving
/// the entity and changing <see cref="AnchoredPosition"/> are the same thing.
/// </summary>
public sealed class Frame : Component
{
    private Vector2 anchorMin = Anchor.Center;
    private Vector2 anchorMax = Anchor.Center;
    private Vector2 pivot = Anchor.Center;
    private Vector2 extraSize = new(100, 100);
    private Vector2 size = new(100, 100);
    private Box placedBounds = Box.Around(Vector2.Zero, new Vector2(100, 100));

    // Where the anchors put the pivot, in the parent's space, when the frame was last placed.
    private Vector2 origin;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The size in design units. Between separate anchors it goes on following the parent.</summary>
    public Vector2 Size
    {
        get => size;
        set => Change(ref extraSize, value - (anchorMax - anchorMin) * ParentBounds.Size);
    }

    public Vector2 AnchoredPosition
    {
        get => Entity.LocalPosition.XY() - origin;
        set => MoveTo(origin + value);
    }

    /// <summary>The rectangle in the entity's own space.</summary>
    public Box Bounds => new(-pivot * size, (Vector2.One - pivot) * size);

    public Box ScreenBounds => Bounds.Transformed(ToScreen);

    public Vector2 ScreenCenter => Vector2.Transform(Bounds.Center, ToScreen);

    /// <summary>Fades this widget and everything under it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Whether this widget's children are seen and hit only inside its rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>Whether the pointer passes through this widget and everything under it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Whether a row, column or grid leaves this child to its own anchors.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>This child's share of the spare room along a row or column; at 0 it keeps its size.</summary>
    public float Flex { get; set; }

    internal Graphic? Graphic { get; set; }

    internal Arranger? Arranger { get; set; }

    internal PointerTarget[] Targets { get; set; } = [];

    internal ILookModifier[] Modifiers { get; private set; } = [];

    private Frame? ParentFrame => Entity.Parent?.Get<Frame>();

    private Box ParentBounds => ParentFrame?.Bounds ?? default;

    private Matrix3x2 ToScreen => FlatTransform.ToScreen(Entity);

    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    /// <summary>Ties a point of this frame to the same point of its parent.</summary>
    public void Pin(Vector2 anchor, Vector2 offset)
    {
        extraSize = size;
        anchorMin = anchorMax = pivot = anchor;
        Place(offset);
    }

    /// <summary>Makes the frame cover the part of its parent between two anchors, less the margins.</summary>
    public void Span(Vector2 min, Vector2 max, Edges margins = default)
    {
        (anchorMin, anchorMax, extraSize) = (min, max, -margins.Total);
        Place(new Vector2(margins.Left, margins.Bottom) - margins.Total * pivot);
    }

    /// <summary>Puts the lower left corner at a point of the parent's space.</summary>
    internal void MoveCornerTo(Vector2 corner) => MoveTo(corner + pivot * size);

    internal void AddModifier(ILookModifier modifier) => Modifiers = [.. Modifiers, modifier];

    internal void Resize(Fit directions, Vector2 wanted)
    {
        if (directions != Fit.None)
        {
            Size = new Vector2(
                (directions & Fit.Width) != 0 ? wanted.X : size.X,
                (directions & Fit.Height) != 0 ? wanted.Y : size.Y);
        }
    }

    internal override void OnRehomed(Entity? formerParent, bool keptWorld)
    {
        var position = origin + AnchoredPosition;
        Rejoin();
        formerParent?.Get<Frame>()?.Arranger?.Invalidate();
        if (keptWorld)
        {
            MoveTo(position);
        }
    }

    protected override void OnEnable() => Rejoin();

    protected override void OnDisable() => ParentFrame?.Arranger?.Invalidate();

    /// <summary>Takes up its anchors again, under a parent that may have changed in the meantime.</summary>
    private void Rejoin()
    {
        Place(AnchoredPosition);
        ParentFrame?.Arranger?.Invalidate();
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Place(AnchoredPosition);
        }
    }

    private void MoveTo(Vector2 point) => Entity.LocalPosition = new Vector3(point, Entity.LocalPosition.Z);

    private void Place(Vector2 offset)
    {
        var parent = ParentBounds;
        var span = (anchorMax - anchorMin) * parent.Size;
        origin = parent.Min + anchorMin * parent.Size + span * pivot;
        MoveTo(origin + offset);

        var before = placedBounds;
        size = Vector2.Max(span + extraSize, Vector2.Zero);
        placedBounds = Bounds;
        if (placedBounds != before)
        {
            SpreadNewBounds();
        }
    }

    private void SpreadNewBounds()
    {
        var children = Entity.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Get<Frame>() is { } child)
            {
                child.Place(child.AnchoredPosition);
            }
        }

        Graphic?.OnResized();
        Arranger?.Invalidate();
        if (!IgnoresLayout)
        {
            ParentFrame?.Arranger?.Invalidate();
        }
    }
}
