namespace Hearthwall.Engine.Mathematics;

/// <summary>What a world with a ground needs of vectors.</summary>
public static class Vectors
{
    private const float NearlyZeroSquared = 1e-10f;

    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);

    /// <summary>The vector without its height.</summary>
    public static Vector3 Flat(this Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>The vector as seen on a map: (x, z).</summary>
    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static bool IsNearlyZero(this Vector3 v) => v.LengthSquared() < NearlyZeroSquared;

    public static bool IsNearlyZero(this Vector2 v) => v.LengthSquared() < NearlyZeroSquared;

    public static Vector3 NormalizedOrZero(this Vector3 v) => v.IsNearlyZero() ? Vector3.Zero : Vector3.Normalize(v);

    public static Vector2 NormalizedOrZero(this Vector2 v) => v.IsNearlyZero() ? Vector2.Zero : Vector2.Normalize(v);
}
