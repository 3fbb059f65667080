namespace Hearthwall.Engine.Particles;

/// <summary>The shapes that a particle can have.</summary>
public enum ParticleSprite
{
    Disc,
    Glow,
    Puff,
    Ring,
    Star,
    Shard,
    Plus,
    Heart,
    Beam,
    Bolt,
    Wisp,
}
