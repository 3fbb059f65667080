namespace Hearthwall.Game;

/// <summary>The grades of a soldier's equipment.</summary>
public enum EquipmentType
{
    Basic = 0,
    Iron = 1,
    Steel = 2,
    Gold = 3,
}
