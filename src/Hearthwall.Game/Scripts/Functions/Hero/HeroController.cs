namespace Hearthwall.Game;

/// <summary>Marks an object as a hero.</summary>
public sealed class HeroController : Component;
