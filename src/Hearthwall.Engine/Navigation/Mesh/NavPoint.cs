namespace Hearthwall.Engine.Navigation;

/// <summary>
/// A point or direction in the ground plane. Doubles, because cells are cut from cells many times over and must still
/// meet exactly.
/// </summary>
internal readonly struct NavPoint(double x, double z)
{
    public readonly double X = x;
    public readonly double Z = z;

    public double LengthSquared => X * X + Z * Z;

    public double Length => Math.Sqrt(X * X + Z * Z);

    /// <summary>This direction after a quarter turn to the left, seen from above.</summary>
    public NavPoint Left => new(-Z, X);

    public NavPoint Normalized => LengthSquared > 0 ? this * (1 / Length) : default;

    public static NavPoint operator +(NavPoint a, NavPoint b) => new(a.X + b.X, a.Z + b.Z);

    public static NavPoint operator -(NavPoint a, NavPoint b) => new(a.X - b.X, a.Z - b.Z);

    public static NavPoint operator *(NavPoint a, double factor) => new(a.X * factor, a.Z * factor);

    public static NavPoint Of(Vector3 position) => new(position.X, position.Z);

    public static NavPoint Lerp(NavPoint a, NavPoint b, double t) => new(a.X + (b.X - a.X) * t, a.Z + (b.Z - a.Z) * t);

    public double Dot(NavPoint other) => X * other.X + Z * other.Z;

    /// <summary>Positive when <paramref name="other"/> points to the left of this direction.</summary>
    public double Cross(NavPoint other) => X * other.Z - Z * other.X;

    public double DistanceTo(NavPoint other) => (other - this).Length;

    public Vector3 AtHeight(float height) => new((float)X, height, (float)Z);
}
