using static Hearthwall.Engine.Particles.ParticleSprite;

namespace Hearthwall.Content.Templates;

/// <summary>The wind and what floats in it, all over the view.</summary>
internal static class WeatherEffects
{
    /// <summary>It blows from the left of the screen to the right, as the cloud drifts.</summary>
    public static readonly Vector3 Breeze = new(0.8f, 0, -0.6f);

    private const float ViewSpan = 140;

    public static readonly ParticleLayer[] WindTrails =
    [
        new(Wisp, Color.Hex("#ffffffb0"))
        {
            Rate = 2.2f, Lifetime = (2, 3), Field = ViewSpan, Facing = ParticleFacing.Flight, Size = (5, 8),
            Growth = 1.4f, Aspect = 0.17f, Height = (4, 8), Wind = Breeze * 6, FadeIn = 0.4f,
        },
    ];

    public static readonly ParticleLayer[] FloatingDust =
    [
        new(Glow, Color.Hex("#fff8d0"))
        {
            Rate = 22, Lifetime = (4, 7), Field = ViewSpan, Size = (0.25f, 0.45f), Height = (1, 7),
            Radius = (0.3f, 1), Swirl = 50, Rise = (-0.1f, 0.3f), Wind = Breeze * 0.7f, FadeIn = 0.3f, Glow = 0.4f,
        },
    ];
}
