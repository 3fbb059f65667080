namespace Hearthwall.Game;

/// <summary>A rarity that a treasure can draw, and how likely it is.</summary>
public sealed class RarityPack
{
    public RarityType rarityType;
    public float randomWeight;
}
