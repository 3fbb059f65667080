namespace Hearthwall.Engine.Interface;

/// <summary>Places the active children of its entity, again whenever they come, go or change size.</summary>
public abstract class Arranger : Widget
{
    private readonly List<Frame> children = [];

    public float Spacing { get; set; }

    public Edges Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare; one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public Fit Fit { get; set; }

    /// <summary>The size below which fitting to content does not go.</summary>
    public Vector2 MinSize { get; set; }

    /// <summary>The rectangle inside the padding.</summary>
    protected Box Room => new(
        Frame.Bounds.Min + new Vector2(Padding.Left, Padding.Bottom),
        Frame.Bounds.Max - new Vector2(Padding.Right, Padding.Top));

    internal void Invalidate() => Layout.Request(this);

    internal sealed override void LayOut()
    {
        var all = Entity.Children;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].ActiveSelf && all[i].Get<Frame>() is { IgnoresLayout: false } child)
            {
                children.Add(child);
            }
        }

        Arrange(children);
        children.Clear();
    }

    protected abstract void Arrange(List<Frame> children);

    protected void FitTo(Vector2 content) => Frame.Resize(Fit, Vector2.Max(content + Padding.Total, MinSize));

    protected override void OnEnable()
    {
        Frame.Arranger = this;
        Invalidate();
    }
}
