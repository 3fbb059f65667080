/*
 * Describes combat effects as arrays of particle layers, each giving a sprite its colour, timing
 * and motion. Layers that recur come from small helpers, and both explosions come from Blast at
 * different scales. EffectTemplates pairs each public array with a path and a way of ending, and
 * hands the same array to each emitter it builds, so the layers must not be altered for a single
 * emitter. HealingGlow is a stream set by Rate, while the others are bursts.
 */
using static Hearthwall.Engine.Particles.ParticleSprite;

namespace Hearthwall.Content.Templates;

/// <summary>The particles of blows, blasts and healing.</summary>
internal static class BattleEffects
{
    /// <summary>Scaled by half the victim's radius: 0.3 for a person, about 2 for a house.</summary>
    public static readonly ParticleLayer[] HitSpark =
    [
        new(Star, Color.Hex("#fff1c4"))
        {
            // With a life of only 0.18, the star has no time for a fade-in and starts at full
            // strength.
            Lifetime = 0.18f, Scaling = 0.3f, Size = 1.2f, Growth = 1.7f, Spin = 120, Height = 0.7f, Lift = 1.4f,
            Radius = 0.6f, FadeIn = 0, ShowsThrough = 7,
        },
        new(Shard, Color.Hex("#ff7a45"))
        {
            Count = 4, Lifetime = (0.2f, 0.3f), EndColor = Color.Hex("#e0202a"), Facing = ParticleFacing.Flight,
            Scaling = 0.3f, Size = (0.65f, 0.95f), Aspect = 0.42f, Growth = 0.5f, Height = 0.7f, Lift = 1.4f,
            Radius = 0.4f, Outward = (7, 12), Rise = (0, 11), Drag = 6, Gravity = 9, FadeIn = 0, FadeOut = 0.3f,
            ShowsThrough = 7,
        },
    ];

    /// <summary>
    /// The pale bolt lies within the violet one and dies first, at 0.22 against 0.34, which leaves
    /// a violet afterglow. Size times Aspect is 10.8 for both, so change them together to keep the
    /// bolts matched.
    /// </summary>
    public static readonly ParticleLayer[] LightningStrike =
    [
        Flash("#a868ff", size: 6),
        Shockwave("#c9a0ff", size: 6),
        new(Bolt, Color.Hex("#a45cff"))
        {
            Lifetime = 0.34f, Facing = ParticleFacing.Upright, Size = 3.6f, Aspect = 3, FadeIn = 0, Glow = 0.2f,
        },
        new(Bolt, Color.Hex("#f6ecff"))
        {
            Lifetime = 0.22f, Facing = ParticleFacing.Upright, Size = 3, Aspect = 3.6f, FadeIn = 0, Glow = 0.4f,
        },
        Sparks("#f0dcff", "#8b45f0", count: 9, speed: 10),
    ];

    /// <summary>
    /// At 1.25 the flash is 6.25 in size, the shockwave ends at 8.125 and the sparks fly at up to
    /// 15.
    /// </summary>
    public static readonly ParticleLayer[] Explosion = Blast(1.25f);

    public static readonly ParticleLayer[] CanonExplosion = [.. Blast(1.7f), Rubble("#5b4a3c", size: 0.55f, speed: 9)];

    /// <summary>Scaled by the building's radius.</summary>
    public static readonly ParticleLayer[] CollapseSmoke =
    [
        new(Puff, Color.Hex("#b7ab9a"))
        {
            // These puffs climb slowly and linger as a column, while the paler ones below start
            // near the ground and run outward until drag stops them.
            Count = 7, Lifetime = (1.1f, 1.8f), EndColor = Color.Hex("#d9d3c8"), Size = (0.6f, 0.9f), Growth = 1.5f,
            Spin = 25, Radius = (0, 0.45f), Height = (0.2f, 0.8f), Rise = (0.4f, 1.3f), Drag = 1.2f, FadeIn = 0.04f,
        },
        new(Puff, Color.Hex("#dccdb0"))
        {
            Count = 12, Lifetime = (0.8f, 1.3f), Size = (0.35f, 0.55f), Growth = 1.5f, Spin = 40, Radius = 0.5f,
            Height = 0.12f, Outward = (1.6f, 2.4f), Drag = 3, FadeIn = 0.04f,
        },
        Rubble("#8a6242", size: 0.2f, speed: 2.2f),
    ];

    /// <summary>Scaled by the patient's radius.</summary>
    public static readonly ParticleLayer[] HealingGlow =
    [
        new(Ring, Color.Hex("#c8ffb0a0"))
        {
            // Rate times Lifetime is 0.99, so about one ring is alive at a time and the next
            // appears as the last one goes. The plus signs work out at 3.6.
            Rate = 0.9f, Lifetime = 1.1f, Facing = ParticleFacing.Ground, Size = 2.4f, Growth = 1.7f, Height = 0.1f,
            Glow = 0.3f,
        },
        new(Plus, Color.Hex("#a6ff8c"))
        {
            Rate = 3, Lifetime = 1.2f, Scaling = 0.25f, Size = (0.65f, 0.9f), Radius = (0.8f, 1.3f), Height = 0.3f,
            Lift = 1.2f, Rise = 2, ShowsThrough = 2,
        },
    ];

    /// <summary>
    /// The scale multiplies sizes and top speeds but not counts, lifetimes or drag, so a larger
    /// blast spreads further in the same time. At 1.7 the fire flies outward at 5.1 to 13.6, and
    /// the smoke rises at 3 to 10.2, its lower bound being fixed. The smoke's delay of 0.1 lets the
    /// fire show first.
    /// </summary>
    private static ParticleLayer[] Blast(float scale) =>
    [
        Shockwave("#fff0c8", 6.5f * scale),
        new(Puff, Color.Hex("#8d7f76c0"))
        {
            Count = 5, Delay = 0.1f, Lifetime = (0.5f, 0.75f), EndColor = Color.Hex("#ddd6d090"),
            Size = (0.8f * scale, 1.3f * scale), Growth = 1.5f, Spin = 40, Height = scale, Outward = (1, 4 * scale),
            Rise = (3, 6 * scale), Drag = 3,
        },
        new(Puff, Color.Hex("#ffe36b"))
        {
            Count = 8, Lifetime = (0.3f, 0.5f), EndColor = Color.Hex("#f2501e"),
            Size = (1.1f * scale, 1.7f * scale), Growth = 1.4f, Spin = 80, Height = 0.9f,
            Outward = (3 * scale, 8 * scale), Rise = (0, 8 * scale), Drag = 6, FadeIn = 0, FadeOut = 0.35f,
        },
        Flash("#ffd27a", 5 * scale),
        Sparks("#fff3b0", "#ff7b24", count: 10, speed: 12 * scale),
    ];

    /// <summary>
    /// The fade-out takes up the whole life, so the flash is brightest at the moment it appears.
    /// </summary>
    private static ParticleLayer Flash(string color, float size) =>
        new(Glow, Color.Hex(color))
        {
            Lifetime = 0.22f,
            Size = size,
            Height = 1.2f,
            FadeIn = 0,
            FadeOut = 1,
            Glow = 0.7f
        };

    /// <summary>
    /// The size given is the final one: the ring starts at a fifth of it and grows fivefold, for
    /// example from 1.2 to 6. The divisor and Growth must stay equal for that to hold.
    /// </summary>
    private static ParticleLayer Shockwave(string color, float size) => new(Ring, Color.Hex(color))
    {
        Lifetime = 0.4f,
        Facing = ParticleFacing.Ground,
        Size = size / 5,
        Growth = 5,
        Height = 0.1f,
        FadeIn = 0,
        FadeOut = 0.8f,
    };

    /// <summary>
    /// The speed is the upper bound: 10 gives 5 to 10 outward and 2 to 10 upward. Below 2 the
    /// upward range would be reversed.
    /// </summary>
    private static ParticleLayer Sparks(string hot, string cooled, int count, float speed) => new(Shard, Color.Hex(hot))
    {
        Count = count,
        Lifetime = (0.3f, 0.55f),
        EndColor = Color.Hex(cooled),
        Facing = ParticleFacing.Flight,
        Size = (0.7f, 1.1f),
        Aspect = 0.3f,
        Growth = 0.5f,
        Height = 0.8f,
        Outward = (speed / 2, speed),
        Rise = (2, speed),
        Drag = 3,
        Gravity = 12,
        FadeIn = 0,
    };

    /// <summary>
    /// Gravity grows with speed, so the timing of the arc stays the same. Leaving drag aside, a
    /// piece is back at its starting height after twice its rise divided by gravity, 0.625 to 1 for
    /// any speed, which suits the life of 0.9.
    /// </summary>
    private static ParticleLayer Rubble(string color, float size, float speed) => new(Shard, Color.Hex(color))
    {
        Count = 10,
        Lifetime = 0.9f,
        Size = (size * 0.7f, size * 1.4f),
        Aspect = 0.65f,
        Spin = 500,
        Height = size,
        Outward = (speed * 0.3f, speed * 0.8f),
        Rise = (speed, speed * 1.6f),
        Gravity = speed * 3.2f,
        FadeIn = 0,
        FadeOut = 0.15f,
    };
}
