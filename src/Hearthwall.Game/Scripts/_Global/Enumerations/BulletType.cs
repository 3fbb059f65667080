/*
 * Tells projectile kinds apart, with None as the default value.
 */
namespace Hearthwall.Game;

/// <summary>The kinds of projectile.</summary>
public enum BulletType
{
    None = 0,
    NoBullet = 10,
    Melee = 11,
    Arrow = 20,
    Bolt = 30,
    Arcane = 40,
    Impact = 50,
    Canon = 60,
    Stone = 70,
}
