using Hearthwall.Desktop.Rendering.Sprites;

namespace Hearthwall.Desktop.Rendering.Floor;

/// <summary>
/// The cloud is painted under the models, so it cannot hide those of land that has just been bought. They spring up
/// as it parts instead.
/// </summary>
internal sealed class Unveiling
{
    /// <summary>Below this time scale the fog stands still, and must not keep the land under it empty.</summary>
    private const float SlowestClock = 0.05f;

    private readonly List<(Vector3 Center, Vector3 Reach, float Fade)> parting = [];

    public void Clear() => parting.Clear();

    public void Add(FogRenderer fog)
    {
        var fade = fog.Material.GetFloat(FogRenderer.FadeProperty);
        if (fade > 0 && Clock.Scale > SlowestClock)
        {
            parting.Add((fog.Position, fog.Entity.WorldScale * (FogRenderer.Size / 2), fade));
        }
    }

    /// <summary>The share of its size at which a model standing at a point is drawn.</summary>
    public float GrowthAt(Vector3 point)
    {
        foreach (var (center, reach, fade) in parting)
        {
            var offset = Vector3.Abs(point - center);
            if (offset.X < reach.X && offset.Z < reach.Z)
            {
                var delay = 0.25f * offset.Length() / reach.X;
                return SpriteShapes.Smooth(0.75f - delay, MathF.Max(0.35f - delay, 0), fade);
            }
        }

        return 1;
    }
}
