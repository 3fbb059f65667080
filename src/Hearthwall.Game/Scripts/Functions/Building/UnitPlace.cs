/*
 * Records which unit holds one standing place. It enlists with its building and the level on
 * start; units then claim and release it.
 */
namespace Hearthwall.Game;

/// <summary>A place on top of a building where one unit can stand.</summary>
public sealed class UnitPlace : BuildingPart
{
    public bool isOccupied;
    public UnitController? currentUnit;

    public void UsePlace(UnitController unit, bool isAdmin = false)
    {
        // A taken place ignores further claims unless isAdmin is set, which replaces the holder
        // without touching the old unit's isAtPlace.
        if (!isOccupied || isAdmin)
        {
            isOccupied = true;
            currentUnit = unit;
        }
    }

    public void LeavePlace(UnitController unit, bool isAdmin = false)
    {
        if (isOccupied && (currentUnit == unit || isAdmin))
        {
            currentUnit?.isAtPlace = false;
            isOccupied = false;
            currentUnit = null;
        }
    }

    protected override void OnStart()
    {
        buFun.thisUnitPlaces.Add(this);
        GameManager.Instance.unitPlaces.Add(Entity);
    }

    protected override void OnDestroy()
    {
        if (GameManager.IsLevelRunning)
        {
            GameManager.Instance.unitPlaces.Remove(Entity);
        }
    }
}
