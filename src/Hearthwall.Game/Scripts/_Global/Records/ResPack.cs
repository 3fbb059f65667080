namespace Hearthwall.Game;

/// <summary>An amount of one resource. In a price, a negative amount is a gain.</summary>
public record struct ResPack(ResType resType, int num);
