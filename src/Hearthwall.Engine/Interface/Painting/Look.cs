namespace Hearthwall.Engine.Interface;

/// <summary>A passing change in how a widget and its children are drawn, which layout and pointer ignore.</summary>
internal struct Look
{
    public float Scale;
    public Vector2 Offset;
    public float Opacity;
    public float Brightness;
    public bool IsGrey;

    public static Look Plain => new() { Scale = 1, Opacity = 1, Brightness = 1 };
}
