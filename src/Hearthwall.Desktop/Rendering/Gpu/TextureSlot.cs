namespace Hearthwall.Desktop.Rendering.Gpu;

/// <summary>The texture units. A shader reads one through a sampler named "u" and the slot's name.</summary>
internal enum TextureSlot
{
    Picture,
    Shadows,
    Noise,
    Cloud,
    Poses,
}
