namespace Hearthwall.Desktop.Rendering.Gpu;

/// <summary>How a new colour meets the one already there.</summary>
internal enum Blending
{
    Opaque,
    Premultiplied,
}
