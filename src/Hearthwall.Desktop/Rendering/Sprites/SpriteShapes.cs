/*
 * Works out each sprite by formula, one point at a time. Many of the shapes find a distance to
 * their edge, below zero inside, and hand it to Inside for a soft border; Smooth does that
 * softening and the wider fades. A shape that puts one number in all four channels is
 * premultiplied white, while the others carry colours of their own.
 */
namespace Hearthwall.Desktop.Rendering.Sprites;

/// <summary>The small sprites, each as the premultiplied colour at a point of the square from -1 to 1, y up.</summary>
internal static class SpriteShapes
{
    private static readonly Vector2[] BoltPath =
    [
        new(0.1f, 0.95f), new(-0.35f, 0.55f), new(0.3f, 0.35f), new(-0.4f, -0.1f),
        new(0.35f, -0.3f), new(-0.2f, -0.65f), new(0, -0.97f),
    ];

    private static readonly Vector3[] PuffLobes =
        [new(0, 0.1f, 0.68f), new(-0.42f, -0.22f, 0.46f), new(0.44f, -0.2f, 0.45f), new(0.02f, -0.42f, 0.45f)];

    /// <summary>
    /// Eases from 0 at the first bound to 1 at the second, and holds there outside them. The first
    /// may be the larger, which makes the result fall as the value grows: Smooth(0.98, 0, 0.49) has
    /// t = 0.5 and gives 0.5. The bounds must differ, or this divides by zero.
    /// </summary>
    public static float Smooth(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    public static Vector4 Disc(Vector2 p) => new(Inside(p.Length() - 0.85f));

    public static Vector4 Glow(Vector2 p) => new(MathF.Pow(Smooth(0.98f, 0, p.Length()), 1.4f));

    /// <summary>
    /// The outer edge is cut at 0.93, while the inner side fades away towards 0.55.
    /// </summary>
    public static Vector4 Ring(Vector2 p) =>
        new(Inside(p.Length() - 0.93f) * MathF.Pow(Smooth(0.55f, 0.9f, p.Length()), 2));

    /// <summary>
    /// Powers below 1 bend the sides inwards between four points: (0.5, 0) sums to about 0.66 and
    /// is inside, but (0.5, 0.5) sums to 1.32 and is outside.
    /// </summary>
    public static Vector4 Star(Vector2 p) =>
        new(Inside(MathF.Pow(MathF.Abs(p.X), 0.6f) + MathF.Pow(MathF.Abs(p.Y), 0.6f) - 0.97f));

    public static Vector4 Shard(Vector2 p) => new(Inside(MathF.Abs(p.X) + MathF.Abs(p.Y) - 0.93f));

    public static Vector4 Puff(Vector2 p)
    {
        var edge = float.MaxValue;
        foreach (var lobe in PuffLobes)
        {
            // The smallest distance joins the lobes into one outline without inner edges.
            edge = MathF.Min(edge, Vector2.Distance(p, lobe.AsVector2()) - lobe.Z);
        }

        var lit = Smooth(1.25f, 0.55f, Vector2.Distance(p, new Vector2(-0.3f, 0.4f)));
        return new Vector4(Vector3.Lerp(new Vector3(0.76f, 0.77f, 0.84f), Vector3.One, lit), 1)
            * Smooth(0.05f, -0.1f, edge);
    }

    public static Vector4 Plus(Vector2 p)
    {
        // Folding all four quarters onto one leaves just two half-arms to measure.
        var folded = Vector2.Abs(p);
        return Rimmed(
            MathF.Min(ToSegment(folded, default, new(0.58f, 0)), ToSegment(folded, default, new(0, 0.58f))) - 0.3f);
    }

    public static Vector4 Heart(Vector2 p)
    {
        var folded = p with { X = MathF.Abs(p.X) };
        var (tip, lobe) = (new Vector2(0, -0.7f), new Vector2(0.4f, 0.28f));
        // The shape is a line from tip to lobe that widens from 0.1 to 0.5. On such a taper the
        // closest edge belongs to a spot further towards the wide end, hence the added 0.12.
        var along = Math.Clamp(Vector2.Dot(folded - tip, lobe - tip) / (lobe - tip).LengthSquared() + 0.12f, 0, 1);
        var half = Vector2.Distance(folded, Vector2.Lerp(tip, lobe, along)) - float.Lerp(0.1f, 0.5f, along);

        // A disc fills the seam between the halves, where their rims would meet and break the heart.
        return Rimmed(MathF.Min(half, p.Length() - 0.5f));
    }

    public static Vector4 Beam(Vector2 p) =>
        new(Smooth(0.95f, 0.1f, MathF.Abs(p.X)) * Smooth(0.98f, -0.9f, p.Y) * Smooth(-1, -0.85f, p.Y));

    public static Vector4 Bolt(Vector2 p)
    {
        // The sprite is drawn several times taller than wide, so heights count for more.
        var stretch = new Vector2(1, 3);
        var distance = float.MaxValue;
        for (var i = 1; i < BoltPath.Length; i++)
        {
            distance = MathF.Min(distance, ToSegment(p * stretch, BoltPath[i - 1] * stretch, BoltPath[i] * stretch));
        }

        // Taking the larger of core and halo keeps the halo from adding to the core. The last two
        // factors fade the ends out.
        return new Vector4(
            MathF.Max(Inside(distance - 0.11f), 0.4f * Smooth(0.55f, 0.1f, distance))
            * Smooth(1, 0.6f, p.Y) * Smooth(-1, -0.94f, p.Y));
    }

    public static Vector4 Wisp(Vector2 p)
    {
        // Falls from 1 in the middle to 0 just short of the sides, and thins and fades the strand
        // alike. The 0.01 below keeps the bounds of Smooth apart where this is 0.
        var body = MathF.Max(1 - p.X * p.X * 1.05f, 0);
        return new Vector4(Smooth(0.2f * body + 0.01f, 0, MathF.Abs(p.Y - 0.5f * MathF.Sin(p.X * 3.6f))) * body);
    }

    public static Vector4 Tuft(Vector2 p) => new(MathF.Max(
        Blade(p, new(0, -0.8f), new(0.05f, 0.85f)),
        MathF.Max(Blade(p, new(-0.3f, -0.8f), new(-0.8f, 0.35f)), Blade(p, new(0.3f, -0.8f), new(0.8f, 0.45f)))));

    public static Vector4 Flower(Vector2 p)
    {
        // With x before y the angle is measured from straight up, so one of the five petals points
        // there. The radius swings between 0.53 and 0.87.
        var petals = Inside(p.Length() - 0.7f - 0.17f * MathF.Cos(5 * MathF.Atan2(p.X, p.Y)));
        return Vector4.Lerp(Vector4.One, new Vector4(1, 0.78f, 0.2f, 1), Inside(p.Length() - 0.28f)) * petals;
    }

    public static Vector4 Footing(Vector2 p)
    {
        // Cubes in place of squares give a rounded square, which fills the corners better than a
        // disc.
        var cubed = Vector2.Abs(p * p * p);
        return new Vector4(Smooth(0.98f, 0.35f, MathF.Cbrt(cubed.X + cubed.Y)));
    }

    /// <summary>
    /// Gives 0.5 on the edge itself and blends over 0.05 in all, about three pixels of a 128-pixel
    /// cell.
    /// </summary>
    private static float Inside(float distance) => Smooth(0.025f, -0.025f, distance);

    /// <summary>A shape with a darker edge, which keeps it readable on any ground.</summary>
    private static Vector4 Rimmed(float distance) =>
        new Vector4(new Vector3(float.Lerp(0.6f, 1, Inside(distance + 0.12f))), 1) * Inside(distance);

    /// <summary>
    /// The half-width narrows by height from 0.17 to 0.03, so root and tip must differ in y.
    /// </summary>
    private static float Blade(Vector2 p, Vector2 root, Vector2 tip) =>
        Inside(ToSegment(p, root, tip) - float.Lerp(0.17f, 0.03f, Math.Clamp((p.Y - root.Y) / (tip.Y - root.Y), 0, 1)));

    /// <summary>
    /// The clamp stops at the ends, which makes them round. The two ends must not coincide, since
    /// their squared distance is a divisor.
    /// </summary>
    private static float ToSegment(Vector2 p, Vector2 a, Vector2 b) =>
        Vector2.Distance(p, Vector2.Lerp(a, b, Math.Clamp(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0, 1)));
}
