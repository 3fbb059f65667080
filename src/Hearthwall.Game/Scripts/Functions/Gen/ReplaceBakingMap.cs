namespace Hearthwall.Game;

/// <summary>Marks an object that stands in for another in the navigation data.</summary>
public sealed class ReplaceBakingMap : Component;
