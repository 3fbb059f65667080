namespace Hearthwall.Engine.Particles;

/// <summary>
/// Plays layers of particles in its entity's space, on game time. It keeps only when it started and stopped: where
/// each particle is follows from those, and is worked out only by whoever draws it.
/// </summary>
public sealed class ParticleEmitter : Drawable
{
    private static int emittersWoken;

    private int seed;
    private double startedAt = double.NegativeInfinity;
    private double stoppedAt = double.NegativeInfinity;

    public IReadOnlyList<ParticleLayer> Layers { get; set; } = [];

    public bool PlaysOnWake { get; set; } = true;

    /// <summary>Destroy the entity once the effect has run out or been stopped and its last particle is gone.</summary>
    public bool RemovesItself { get; init; }

    /// <summary>
    /// True from <see cref="Play"/> until <see cref="Stop"/>, or until an effect of bursts has run out.
    /// </summary>
    public bool IsPlaying => double.IsPositiveInfinity(stoppedAt) && Clock.ExactNow < EndsAt;

    private double EndsAt
    {
        get
        {
            var end = startedAt;
            for (var i = 0; i < Layers.Count; i++)
            {
                var layer = Layers[i];
                var lastBirth = layer.Rate > 0 ? stoppedAt : startedAt + layer.Delay;
                end = Math.Max(end, lastBirth + layer.Lifetime.Max);
            }

            return end;
        }
    }

    /// <summary>Starts this emitter and those under it, unless they are playing.</summary>
    public void Play() => ForEachEmitter(Entity, static emitter => emitter.Begin());

    /// <summary>Lets no more particles be born, here or under this emitter; the living ones live on.</summary>
    public void Stop() => ForEachEmitter(Entity, static emitter => emitter.End());

    /// <summary>Appends the particles that are alive now, in world space.</summary>
    public void Sample(List<Particle> particles)
    {
        if (Clock.ExactNow >= EndsAt)
        {
            return;
        }

        var age = Clock.ExactNow - startedAt;
        for (var i = 0; i < Layers.Count; i++)
        {
            new ParticleFlight(Layers[i], Entity, seed + i).Sample(age, stoppedAt - startedAt, particles);
        }
    }

    protected override void OnWake()
    {
        seed = emittersWoken++ * 16;
        Ticking = RemovesItself;
        if (PlaysOnWake)
        {
            Begin();
        }
    }

    protected override void OnUpdate()
    {
        if (double.IsFinite(startedAt) && Clock.ExactNow >= EndsAt)
        {
            Entity.Destroy();
        }
    }

    private static void ForEachEmitter(Entity entity, Action<ParticleEmitter> act)
    {
        if (entity.Get<ParticleEmitter>() is { } emitter)
        {
            act(emitter);
        }

        for (var i = 0; i < entity.Children.Count; i++)
        {
            ForEachEmitter(entity.Children[i], act);
        }
    }

    private void Begin()
    {
        // Resuming while particles still live keeps their clock, or they would all vanish at once.
        if (Clock.ExactNow >= EndsAt)
        {
            startedAt = Clock.ExactNow;
        }

        stoppedAt = double.PositiveInfinity;
    }

    private void End() => stoppedAt = Math.Min(stoppedAt, Clock.ExactNow);
}
