namespace Hearthwall.Engine.Particles;

/// <summary>One sprite as it is to be drawn now, in world space.</summary>
/// <param name="Size">Width and height in world units.</param>
/// <param name="Angle">Its turn within its own plane, in radians.</param>
/// <param name="Glow">0 covers what is behind it; 1 only adds its light.</param>
public readonly record struct Particle(
    ParticleSprite Sprite,
    ParticleFacing Facing,
    Vector3 Position,
    Vector3 Velocity,
    Vector2 Size,
    float Angle,
    Color Color,
    float Glow);
