/*
 * Describes the effects of new equipment, returning heroes, chests, work, a happy town and
 * chimneys as arrays of particle layers. EffectTemplates gives these arrays to emitters and
 * decides how each ends: EquipmentChange and ResurrectionLight are timed, Happy and ChimneySmoke
 * stay with their owner, and the other two go with their last particle. Layers with a Rate keep
 * streaming until they are stopped, and those with a Count come as a burst.
 */
using static Hearthwall.Engine.Particles.ParticleSprite;

namespace Hearthwall.Content.Templates;

/// <summary>The particles of work, reward and everyday life.</summary>
internal static class TownEffects
{
    /// <summary>
    /// Both colours must stay above the arrays: static fields are initialised in the order they are
    /// written, so an array placed earlier would pick up a default colour.
    /// </summary>
    private static readonly Color Gold = Color.Hex("#ffd95e");
    private static readonly Color PaleGold = Color.Hex("#fff6cf");

    public static readonly ParticleLayer[] EquipmentChange =
    [
        new(Ring, Gold)
        {
            // A Growth below 1 shrinks the rings, from 3 to 2.1, as they rise at their different
            // speeds.
            Count = 3, Lifetime = 0.8f, Facing = ParticleFacing.Ground, Size = 3, Growth = 0.7f, Height = 0.1f,
            Rise = (1.5f, 5), Glow = 0.3f,
        },
        new(Star, PaleGold)
        {
            Rate = 16, Lifetime = 0.7f, EndColor = Gold, Size = (0.9f, 1.4f), Growth = 0.4f, Radius = 1.5f,
            Height = 0.3f, Rise = (3, 5), Swirl = 360,
        },
    ];

    /// <summary>Round a hero who returns, and, flattened, round a chest for as long as it is shut.</summary>
    public static readonly ParticleLayer[] ResurrectionLight =
    [
        new(Ring, Gold)
        {
            // Rate times Lifetime tells how crowded the effect is: about two rings, five beams and
            // eight stars at once.
            Rate = 1.2f, Lifetime = 1.6f, Facing = ParticleFacing.Ground, Size = 3.6f, Growth = 1.7f,
            Height = 0.15f, FadeIn = 0.25f,
        },
        new(Beam, Color.Hex("#ffcf7a99"))
        {
            Rate = 4, Lifetime = 1.3f, Facing = ParticleFacing.Upright, Size = (0.9f, 1.4f), Aspect = 6.5f,
            Radius = (0.9f, 1.6f), FadeIn = 0.4f, Glow = 0.35f,
        },
        new(Star, PaleGold)
        {
            Rate = 6, Lifetime = 1.4f, EndColor = Gold, Size = (0.7f, 1.2f), Growth = 0.5f, Radius = (1, 2),
            Height = 0.4f, Rise = (3, 5), Swirl = 70,
        },
    ];

    /// <summary>Scaled by three times the chest's radius.</summary>
    public static readonly ParticleLayer[] ChestSmoke =
    [
        new(Puff, Color.Hex("#fffaf0"))
        {
            // The puffs spread low and are soon halted by drag, while the stars are thrown up and
            // fall. One rising at 3.4 needs 1.36 to come back down, longer than its life of at
            // most 1.1, so it goes out in the air.
            Count = 10, Lifetime = (0.6f, 1), Size = (0.4f, 0.6f), Growth = 1.4f, Spin = 50, Height = 0.25f,
            Outward = (1.2f, 2.6f), Rise = (0, 2), Drag = 4, FadeIn = 0,
        },
        new(Star, Gold)
        {
            Count = 12, Lifetime = (0.7f, 1.1f), Size = (0.25f, 0.42f), Growth = 0.5f, Spin = 200, Height = 0.3f,
            Outward = (0.4f, 1.3f), Rise = (2, 3.4f), Gravity = 5,
        },
    ];

    /// <summary>Scaled by a resource point's size or half a building's radius, both about 2.</summary>
    public static readonly ParticleLayer[] GroundDust =
    [
        new(Puff, Color.Hex("#f7e8c6e0"))
        {
            // A stream although it removes itself, so it lasts until it is stopped and its last
            // puff has gone.
            Rate = 8, Lifetime = (0.8f, 1.2f), Size = (0.3f, 0.45f), Growth = 1.8f, Spin = 40,
            Radius = (0.7f, 1.5f), Height = 0.1f, Outward = (0.4f, 0.8f), Rise = (0.15f, 0.4f), Drag = 1.5f,
            FadeIn = 0.15f, FadeOut = 0.6f, ShowsThrough = 2,
        },
    ];

    /// <summary>Scaled by the town centre's radius, about 6.</summary>
    public static readonly ParticleLayer[] Happy =
    [
        new(Heart, Color.Hex("#ff7f96"))
        {
            // The numbers are small because of the large scale: at 6, hearts of 0.16 to 0.22 come
            // out at about 1 to 1.3.
            Rate = 1.1f, Lifetime = 2.2f, Size = (0.16f, 0.22f), Growth = 1.3f, Spin = 10, Radius = (0.4f, 0.65f),
            Height = (1.2f, 1.4f), Rise = 0.25f, Swirl = 15, FadeIn = 0.05f, FadeOut = 0.1f, ShowsThrough = 6,
        },
    ];

    public static readonly ParticleLayer[] ChimneySmoke =
    [
        new(Puff, Color.Hex("#f4f1ecc0"))
        {
            // Takes its direction from the shared Breeze, so the smoke leans the way the wind
            // trails fly; at 0.4 the push is (0.32, 0, -0.24).
            Rate = 1.7f, Lifetime = (2.2f, 3), Size = (0.45f, 0.65f), Growth = 2.6f, Spin = 25, Radius = (0, 0.08f),
            Outward = (0, 0.15f), Rise = (1.2f, 1.6f), Drag = 0.35f, Wind = WeatherEffects.Breeze * 0.4f,
            FadeIn = 0.08f, FadeOut = 0.7f,
        },
    ];
}
