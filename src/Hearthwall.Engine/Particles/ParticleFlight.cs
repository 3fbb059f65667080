/*
 * Computes particles straight from the seed, their number and their age, so no state is carried
 * from one call to the next. Sample works out which numbers can be alive and passes each with its
 * age to AddIfAlive, which drops those past their own lifetime and builds the rest from
 * PositionAt, Wrap and ColorAt. Random choices go through Draw, keyed by number and Trait, so
 * repeated calls agree on a particle's traits.
 */
namespace Hearthwall.Engine.Particles;

/// <summary>Works out a layer's particles at any moment from their numbers alone, without stepping them.</summary>
internal readonly struct ParticleFlight(ParticleLayer layer, Entity emitter, int seed)
{
    private readonly Vector3 origin = emitter.Position;
    private readonly Vector3 scale = emitter.WorldScale;
    /// <summary>
    /// Lengths are multiplied by the scale later, so this holds the power less one: scale 4 with
    /// Scaling 0.5 gives 0.5, and 4 * 0.5 = 2 = 4^0.5. The floor avoids an infinite result at scale
    /// zero.
    /// </summary>
    private readonly float damping = MathF.Pow(MathF.Max(emitter.WorldScale.X, 1e-6f), layer.Scaling - 1);

    /// <summary>
    /// The numeric value feeds the draw, so reordering members changes how existing seeds look.
    /// </summary>
    private enum Trait
    {
        Lifetime,
        Size,
        Bearing,
        Radius,
        Height,
        Outward,
        Rise,
        Spin,
        FieldX,
        FieldZ,
    }

    public void Sample(double effectAge, double stopAge, List<Particle> particles)
    {
        var age = effectAge - layer.Delay;
        if (age < 0)
        {
            return;
        }

        if (layer.Rate <= 0)
        {
            for (var number = 0; number < layer.Count; number++)
            {
                AddIfAlive(number, (float)age, particles);
            }

            return;
        }

        // Number n is born at n / Rate. At age 5, with Rate 10 and a longest life of 2, only 30 to
        // 50 are tried.
        var oldest = (int)Math.Ceiling(Math.Max(age - layer.Lifetime.Max, 0) * layer.Rate);
        var newest = (int)Math.Floor(Math.Min(age, stopAge - layer.Delay) * layer.Rate);
        for (var number = oldest; number <= newest; number++)
        {
            AddIfAlive(number, (float)(age - number / (double)layer.Rate), particles);
        }
    }

    private void AddIfAlive(int number, float age, List<Particle> particles)
    {
        var life = age / layer.Lifetime.At(Draw(number, Trait.Lifetime));
        if (life >= 1)
        {
            return;
        }

        var position = PositionAt(number, age);
        // Measured over a hundredth of a second and before wrapping, so a jump across the field's
        // edge never counts as speed.
        var velocity = layer.Facing == ParticleFacing.Flight
            ? (PositionAt(number, age + 0.01f) - position) * 100 : default;
        var growth = float.Lerp(1, layer.Growth, life * (2 - life));
        var width = layer.Size.At(Draw(number, Trait.Size)) * growth * damping;
        var size = new Vector2(scale.X, (layer.Facing == ParticleFacing.Upright ? scale.Y : scale.X) * layer.Aspect);
        var angle = float.DegreesToRadians(layer.Spin) * (Draw(number, Trait.Spin) * 2 - 1) * (age + 0.5f);
        particles.Add(new Particle(layer, Wrap(number, position), velocity, size * width, angle, ColorAt(life)));
    }

    private Vector3 PositionAt(int number, float age)
    {
        // Distance per unit of starting speed under exponential decay; it approaches 1 / Drag, and
        // zero drag needs its own case to avoid dividing by zero.
        var coasted = layer.Drag > 0 ? (1 - MathF.Exp(-layer.Drag * age)) / layer.Drag : age;
        // The bearing is drawn for number 0, so the whole layer shares one random turn.
        var turns = Draw(0, Trait.Bearing) + Scatter.Evenly(number) + layer.Swirl / 360 * age;
        var (sin, cos) = MathF.SinCos((float)turns * MathF.Tau);
        var spread = layer.Outward.At(Draw(number, Trait.Outward)) * coasted;
        var climb = layer.Rise.At(Draw(number, Trait.Rise)) * coasted - layer.Gravity * age * age / 2;
        var radius = layer.Radius.At(Draw(number, Trait.Radius)) + spread * damping;
        var height = layer.Height.At(Draw(number, Trait.Height)) + climb * damping;
        return origin + new Vector3(sin * radius, height, cos * radius) * scale + Vector3.UnitY * layer.Lift
            + layer.Wind * age;
    }

    private Vector3 Wrap(int number, Vector3 position)
    {
        if (layer.Field <= 0)
        {
            return position;
        }

        // The remainder lies within half a field of the emitter. With Field 10 and x = 3, an
        // emitter at 0 or 1 gives 3, but one at 9 gives 13.
        var x = position.X - origin.X + Draw(number, Trait.FieldX) * layer.Field;
        var z = position.Z - origin.Z + Draw(number, Trait.FieldZ) * layer.Field;
        return new Vector3(
            origin.X + MathF.IEEERemainder(x - origin.X, layer.Field),
            position.Y,
            origin.Z + MathF.IEEERemainder(z - origin.Z, layer.Field));
    }

    private Color ColorAt(float life)
    {
        var color = layer.EndColor is { } end ? Color.Lerp(layer.Color, end, life) : layer.Color;
        var appeared = life < layer.FadeIn ? life / layer.FadeIn : 1;
        var left = 1 - life < layer.FadeOut ? (1 - life) / layer.FadeOut : 1;
        return color.WithAlpha(color.A * appeared * left);
    }

    private float Draw(int number, Trait trait) => Scatter.Fraction(seed, number, (int)trait);
}
