/*
 * Sorts cards by kind; OrderLabel singles out BuildingInstance as a card that cannot move.
 */
namespace Hearthwall.Game;

/// <summary>What a card stands for.</summary>
public enum CardType
{
    None = 0,
    BuildingPrefab = 10,
    BuildingInstance = 11,
    Hero = 20,
    Settler = 30,
    Worker = 40,
    Soldier = 50,
    Enemy = 60,
    UnitGroup = 70,
    PermanentUpgradeSaver = 80,
}
