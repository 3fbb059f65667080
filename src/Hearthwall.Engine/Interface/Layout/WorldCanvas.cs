namespace Hearthwall.Engine.Interface;

/// <summary>
/// A tree of widgets, in design units, drawn upright at the screen point of its entity's place in the world and
/// beneath every screen canvas.
/// </summary>
public sealed class WorldCanvas : CanvasRoot
{
    // How far outside the screen, in design units, a canvas may stand and still reach into it.
    private const float Reach = 400;

    /// <summary>The camera size at which widgets have their design size; at 0 they ignore the zoom.</summary>
    public float ZoomReference { get; set; } = 20;

    public float MinZoomScale { get; set; } = 0.85f;

    public float MaxZoomScale { get; set; } = 1.3f;

    internal static List<WorldCanvas> All { get; private set; } = [];

    /// <summary>
    /// Those of <see cref="All"/> that hold something to press, in the same order. Only these are searched for the
    /// pointer, so a frame does not visit every health bar and damage number to learn that it holds no button.
    /// </summary>
    internal static List<WorldCanvas> Pressable { get; private set; } = [];

    internal bool HasTargets
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            if (value)
            {
                ListPressable();
            }
            else
            {
                Pressable.RemoveSame(this);
            }
        }
    }

    /// <summary>How much larger than their design size a camera's zoom makes the widgets.</summary>
    public float ZoomScale(Camera camera) => ZoomReference > 0 && camera.IsOrthographic
        ? Math.Clamp(ZoomReference / camera.OrthographicSize, MinZoomScale, MaxZoomScale)
        : 1;

    /// <summary>Changes the order of a canvas that may already be showing.</summary>
    public void Reorder(int order)
    {
        Order = order;
        if (All.RemoveSame(this))
        {
            InsertInOrder(All, this);
            ListPressable();
        }
    }

    internal override bool TryPlace(out Matrix3x2 transform)
    {
        transform = default;
        if (Camera.Main is not { } camera)
        {
            return false;
        }

        var point = camera.WorldToScreen(Entity.Position);
        var scale = Canvas.Scale * ZoomScale(camera) * Entity.LocalScale.Y;
        transform = new Matrix3x2(scale, 0, 0, scale, MathF.Round(point.X), MathF.Round(point.Y));
        return Box.WholeScreen.Grown(Reach * scale).Contains(transform.Translation);
    }

    protected override void OnEnable()
    {
        InsertInOrder(All, this);
        ListPressable();
    }

    protected override void OnDisable()
    {
        All.RemoveSame(this);
        Pressable.RemoveSame(this);
    }

    /// <summary>Few canvases hold a button, so listing them again whenever one of them comes or moves is cheap.</summary>
    private void ListPressable()
    {
        if (!HasTargets)
        {
            return;
        }

        Pressable.Clear();
        foreach (var canvas in All)
        {
            if (canvas.HasTargets)
            {
                Pressable.Add(canvas);
            }
        }
    }
}
