namespace Hearthwall.Game;

/// <summary>The kinds of hero.</summary>
public enum HeroType
{
    None = 0,
    DefaultHero = 1,
}
