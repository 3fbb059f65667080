namespace Hearthwall.Engine.Mathematics;

/// <summary>Rotations in degrees, for a world with y up, +z forward and +x right.</summary>
public static class Rotations
{
    /// <summary>
    /// Rolls about z, then pitches about x (positive looks down), then turns about y (positive turns right).
    /// </summary>
    public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>The upright rotation that faces along a direction; no rotation for the zero vector.</summary>
    public static Quaternion Look(Vector3 direction) => direction.IsNearlyZero()
        ? Quaternion.Identity
        : Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.Flat().Length()), 0);

    /// <summary>Spherical interpolation that never goes beyond its ends.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Math.Clamp(t, 0, 1)));
}
