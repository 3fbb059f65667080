namespace Hearthwall.Engine.Particles;

/// <summary>One sprite as it is to be drawn now, in world space.</summary>
/// <param name="Size">Width and height in world units.</param>
/// <param name="Angle">Its turn within its own plane, in radians.</param>
public readonly record struct Particle(
    ParticleLayer Layer, Vector3 Position, Vector3 Velocity, Vector2 Size, float Angle, Color Color);
