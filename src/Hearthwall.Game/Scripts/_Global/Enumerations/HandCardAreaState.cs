namespace Hearthwall.Game;

/// <summary>Which list of cards the hand shows.</summary>
public enum HandCardAreaState
{
    None = 0,
    Temp = 10,
    Unit = 20,
    Building = 30,
    MilitaryBuilding = 40,
    ProduceBuilding = 50,
}
