using System.Runtime.InteropServices;
using Hearthwall.Desktop.Rendering.Gpu;
using Hearthwall.Desktop.Rendering.World;

namespace Hearthwall.Desktop.Rendering.Sprites;

/// <summary>Draws the particles of the effects in view and the dots of the pointer graphics.</summary>
internal sealed class ParticlePass(SpriteBatch sprites)
{
    /// <summary>
    /// No effect throws particles farther than this from its emitter, unless it fills a field round the view.
    /// </summary>
    private const float EffectReach = 20;

    private static readonly Color DotRim = new(0.07f, 0.14f, 0.22f, 0.45f);

    private readonly List<Particle> particles = [];
    private readonly List<Dot> dots = [];
    private Frustum seen;

    public void Begin(in WorldView view)
    {
        seen = new Frustum(view.Projection);
        particles.Clear();
        dots.Clear();
    }

    public void Add(ParticleEmitter emitter)
    {
        if (seen.Touches(emitter.Position, EffectReach))
        {
            emitter.Sample(particles);
        }
    }

    public void Add(Dot dot) => dots.Add(dot);

    public void Draw(in WorldView view)
    {
        // Rims first, so that dots which touch share one. They keep a pale dot readable on grass and on cloud.
        foreach (var dot in dots)
        {
            AddDot(dot, view, 1.45f, DotRim);
        }

        foreach (var dot in dots)
        {
            // A dot is a single thin sprite, so it is given more body than its colour's alpha asks for.
            AddDot(dot, view, 1, dot.Color.WithAlpha(MathF.Pow(dot.Color.A, 0.1f)));
        }

        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            if (seen.Touches(particle.Position, particle.Size.X + particle.Size.Y))
            {
                AddParticle(particle, view);
            }
        }

        sprites.DrawInScene(DepthUse.Test);
    }

    private void AddDot(Dot dot, in WorldView view, float scale, Color color)
    {
        var radius = dot.Size * scale / 2;
        sprites.Add(
            (int)ParticleSprite.Disc, dot.Position, view.Right * radius, view.Up * radius * 0.85f,
            Rgba.Premultiplied(color));
    }

    private void AddParticle(in Particle particle, in WorldView view)
    {
        var (layer, half) = (particle.Layer, particle.Size / 2);
        var isFlat = layer.Facing == ParticleFacing.Ground;
        var (right, up) = isFlat ? (view.Floor.Across, view.Floor.Along) : (view.Right, view.Up);
        var angle = layer.Facing == ParticleFacing.Flight
            ? MathF.Atan2(Vector3.Dot(particle.Velocity, up), Vector3.Dot(particle.Velocity, right))
            : particle.Angle;

        // A standing sprite is the picture of something round, so it is drawn at that thing's near side.
        var center = particle.Position - view.Forward * (layer.ShowsThrough + (isFlat ? 0 : half.X));
        if (layer.Facing == ParticleFacing.Upright)
        {
            center += up * half.Y;
        }

        var (sin, cos) = MathF.SinCos(angle);
        sprites.Add(
            (int)layer.Sprite, center, (right * cos + up * sin) * half.X, (up * cos - right * sin) * half.Y,
            Rgba.Premultiplied(particle.Color, layer.Glow));
    }
}
