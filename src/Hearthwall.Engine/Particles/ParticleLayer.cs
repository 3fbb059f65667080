namespace Hearthwall.Engine.Particles;

/// <summary>
/// One kind of particle within an effect: a single burst, or a stream that runs until it is stopped. Lengths are in
/// the emitter's own space and times in seconds.
/// </summary>
public sealed record ParticleLayer(ParticleSprite Sprite, Color Color)
{
    /// <summary>The size of the burst, for a layer without a <see cref="Rate"/>.</summary>
    public int Count { get; init; } = 1;

    /// <summary>Births a second; above zero the layer is a stream.</summary>
    public float Rate { get; init; }

    public float Delay { get; init; }

    public Spread Lifetime { get; init; } = 1;

    public ParticleFacing Facing { get; init; }

    /// <summary>The colour at death, where it differs from the colour at birth.</summary>
    public Color? EndColor { get; init; }

    /// <summary>0 covers what is behind it; 1 only adds its light.</summary>
    public float Glow { get; init; }

    /// <summary>The particles show through whatever stands up to this many world units in front of them.</summary>
    public float ShowsThrough { get; init; }

    /// <summary>The share of its life that a particle takes to appear.</summary>
    public float FadeIn { get; init; } = 0.1f;

    /// <summary>The share of its life that a particle takes to disappear.</summary>
    public float FadeOut { get; init; } = 0.5f;

    /// <summary>The width at birth.</summary>
    public Spread Size { get; init; } = 1;

    /// <summary>
    /// The power of the emitter's scale by which sizes and speeds grow. Below 1, an effect that is scaled to fit both a
    /// person and a castle keeps particles of much the same size on either.
    /// </summary>
    public float Scaling { get; init; } = 1;

    /// <summary>The size at death over the size at birth.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>Height over width.</summary>
    public float Aspect { get; init; } = 1;

    /// <summary>The greatest rate of turning either way, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>How far from the emitter's upright axis a particle is born.</summary>
    public Spread Radius { get; init; }

    /// <summary>How high above the emitter a particle is born.</summary>
    public Spread Height { get; init; }

    /// <summary>A further height in world units, which the emitter's scale does not change.</summary>
    public float Lift { get; init; }

    /// <summary>The starting speed away from the axis.</summary>
    public Spread Outward { get; init; }

    /// <summary>The starting speed upward.</summary>
    public Spread Rise { get; init; }

    /// <summary>The rate at which the starting speeds die away.</summary>
    public float Drag { get; init; }

    public float Gravity { get; init; }

    /// <summary>The rate of circling the axis, in degrees a second.</summary>
    public float Swirl { get; init; }

    /// <summary>A steady drift, in world space.</summary>
    public Vector3 Wind { get; init; }

    /// <summary>
    /// Above zero, the particles fill a square of this side round the emitter and stay put in the world as it moves:
    /// one that falls off an edge comes back at the opposite one.
    /// </summary>
    public float Field { get; init; }
}
