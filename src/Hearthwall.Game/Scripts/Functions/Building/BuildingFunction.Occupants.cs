namespace Hearthwall.Game;

/// <summary>Who is in the building or on top of it. A slot is taken as soon as someone sets out for it.</summary>
public sealed partial class BuildingFunction
{
    public List<UnitController> stationedUnits = [];
    public List<UnitController> wantStationUnits = [];
    public List<ResCollector> workingUnits = [];
    public List<ResCollector> wantWorkingUnits = [];
    public List<UnitPlace> thisUnitPlaces = [];

    public bool isStationAvaliable =>
        IsStanding && cardData.CanBeStation && wantStationUnits.Count < cardData.StationNumMAX;

    public bool isWorksiteAvaliable => IsStanding
        && wantWorkingUnits.Count < cardData.worksiteNumMAX + thisUnit.GetUpgradeLevel(UpgradeType.ProduceWorksiteNum);

    private bool IsStanding => isLive && !thisUnit.isDead;

    /// <summary>Whether a formula can be worked here now: a field grows only the crop that was planted on it.</summary>
    public bool CanTakeWorkerFor(ResFormula formula) =>
        buildingType == formula.worksiteBuildingType
        && isWorksiteAvaliable
        && thisUnit.HoldsAll(formula.requiredUpgrades);

    public void WantStation(UnitController unit) => wantStationUnits.AddUnique(unit);

    public void AddStationUnit(UnitController unit)
    {
        stationedUnits.AddUnique(unit);
        WantStation(unit);
        Rouse();
    }

    public void RemoveStationUnit(UnitController unit)
    {
        stationedUnits.Remove(unit);
        wantStationUnits.Remove(unit);
        Rouse();
    }

    public void WantWork(ResCollector worker) => wantWorkingUnits.AddUnique(worker);

    public void AddWorker(ResCollector worker)
    {
        workingUnits.AddUnique(worker);
        WantWork(worker);
        Rouse();
    }

    public void RemoveWorker(ResCollector worker)
    {
        workingUnits.Remove(worker);
        wantWorkingUnits.Remove(worker);
        Rouse();
    }

    /// <summary>Dropping the order takes the unit outside, and lets a soldier fight back.</summary>
    private static void TurnOut(UnitController unit)
    {
        unit.DropOrder();
        unit.OnAlert(Game.isAlert);
    }

    private void TurnOutOccupants()
    {
        for (var i = stationedUnits.Count - 1; i >= 0; i--)
        {
            TurnOut(stationedUnits[i]);
        }

        for (var i = workingUnits.Count - 1; i >= 0; i--)
        {
            TurnOut(workingUnits[i].thisUnit);
        }
    }

    private void DropUnitsFromPlaces()
    {
        foreach (var place in thisUnitPlaces)
        {
            if (place.currentUnit.OrNull() is { } unit)
            {
                unit.Entity.SetPositionY(0);
                place.LeavePlace(unit);
            }
        }
    }
}
