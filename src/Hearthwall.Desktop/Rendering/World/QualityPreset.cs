namespace Hearthwall.Desktop.Rendering.World;

/// <summary>What a quality level buys.</summary>
/// <param name="Samples">Samples a pixel for smooth edges; 0 for hard ones.</param>
/// <param name="FloorScale">The resolution of the ground's picture over the screen's.</param>
/// <param name="ShadowScale">The resolution of the shadow map over the screen's.</param>
internal readonly record struct QualityPreset(
    int Samples, float FloorScale, float ShadowScale, bool Billows, bool Flowers)
{
    public static QualityPreset Current => Quality.Level switch
    {
        <= 1 => new(0, 0.35f, 0.35f, Billows: false, Flowers: false),
        2 => new(4, 0.5f, 0.5f, Billows: true, Flowers: false),
        _ => new(4, 0.5f, 0.8f, Billows: true, Flowers: true),
    };
}
