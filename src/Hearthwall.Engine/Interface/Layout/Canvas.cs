namespace Hearthwall.Engine.Interface;

/// <summary>
/// A tree of widgets that covers the screen. It is scaled so that the design size always fits; on a screen of another
/// shape it is wider or taller than that.
/// </summary>
public sealed class Canvas : CanvasRoot
{
    public static readonly Vector2 DesignSize = new(1920, 1080);

    /// <summary>Screen pixels to a design unit.</summary>
    public static float Scale => Math.Max(Math.Min(Screen.Width / DesignSize.X, Screen.Height / DesignSize.Y), 0.01f);

    internal static List<Canvas> All { get; private set; } = [];

    /// <summary>Creates a canvas that has its size at once, also while its scene is still being built.</summary>
    public static Entity Create(string name, int order = 0)
    {
        var entity = Entity.Create(name);
        entity.Add(new Canvas { Order = order }).CoverScreen();
        return entity;
    }

    internal override bool TryPlace(out Matrix3x2 transform)
    {
        transform = FlatTransform.ToParent(Entity);
        return true;
    }

    internal void CoverScreen()
    {
        var screen = Screen.Size;
        var scale = Scale;
        Entity.LocalScale = new Vector3(scale);
        Frame.Size = screen / scale;
        Frame.AnchoredPosition = screen / 2;
    }

    protected override void OnEnable()
    {
        CoverScreen();
        InsertInOrder(All, this);
    }

    protected override void OnDisable() => All.Remove(this);
}
