namespace Hearthwall.Game;

/// <summary>How rare an award is.</summary>
public enum RarityType
{
    None = 0,
    Normal = 10,
    Rare = 20,
    Epic = 30,
    Legendary = 40,
    Myth = 50,
}
