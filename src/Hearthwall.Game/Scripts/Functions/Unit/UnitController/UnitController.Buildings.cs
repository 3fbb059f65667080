/*
 * Puts a unit into a building by moving it there and changing its scale, and restores both on the
 * way out. StationIn registers the wish and starts the walk, whose arrival calls
 * OnStationableBuildingReached and so EnterBuilding. Entering and leaving both find the building
 * through the target of the current action, so that order must still stand when ExitBuilding runs.
 * LeaveBuildings ends stays and pending wishes alike, and OnAlert sends workers and settlers to
 * shelter or back to a job.
 */
namespace Hearthwall.Game;

/// <summary>Going into buildings, to work or to shelter from an alarm, and coming out again.</summary>
public sealed partial class UnitController
{
    public bool isStationing;
    public bool isWorking;
    public BuildingFunction? wantStationTarget;
    public BuildingFunction? wantWorkingTarget;
    /// <summary>
    /// Meaningful only while the unit is inside: HideInside writes it and ExitBuilding restores it.
    /// </summary>
    public Vector3 posBeforeEnter;
    public Vector3 sclBeforeEnter;

    private BuildingFunction? OrderedBuilding => currentActionPack.actionTarget.OrNull()?.Get<BuildingFunction>();

    public BuildingFunction? FindNearStationAvaliableBuilding() => ChunkSearch.Nearest(
        this,
        static (UnitController _, BuildingFunction building) => building.isStationAvaliable ? 0 : ChunkSearch.Unsuitable);

    public void OnStationableBuildingReached()
    {
        EnterBuilding(isStation: true, isWork: false);
        // EnterBuilding returns nothing, so a refusal shows only in this flag still being false.
        if (!isStationing)
        {
            GiveUpOrder();
        }
    }

    public void EnterBuilding(bool isStation, bool isWork)
    {
        if (!IsOneReason(isStation, isWork) || OrderedBuilding is not { thisUnit.isDead: false } building)
        {
            return;
        }

        if (isWork)
        {
            HideInside(building);
            isWorking = true;
        }
        else if (building.wantStationUnits.Contains(this))
        {
            building.AddStationUnit(this);
            HideInside(building);
            isStationing = true;
        }
    }

    public void ExitBuilding(bool isStation, bool isWork)
    {
        if (!IsOneReason(isStation, isWork))
        {
            throw new NotImplementedException("A unit leaves a building either as its garrison or as its worker.");
        }

        if (isStation)
        {
            // The building may be gone by now; the unit's flag, position and scale are restored
            // all the same.
            OrderedBuilding?.RemoveStationUnit(this);
            isStationing = false;
        }
        else
        {
            OrderedBuilding?.RemoveWorker(Collector);
            Collector.StopProducing();
            isWorking = false;
        }

        Entity.Position = posBeforeEnter;
        Entity.LocalScale = sclBeforeEnter;
    }

    public void OnAlert(bool isAlert)
    {
        if (isGroup)
        {
            return;
        }

        // A hero looks for a new job both when the alarm starts and when it ends.
        if (isHero && !thisBattle.isDead)
        {
            FindNewJob();
        }

        if (cardData.card_type is not (CardType.Worker or CardType.Settler))
        {
            return;
        }

        if (isAlert)
        {
            SeekShelter();
            return;
        }

        if (actionType == ActionType.Station && isStationing)
        {
            ExitBuilding(isStation: true, isWork: false);
        }

        FindNewJob();
    }

    private static bool IsOneReason(bool isStation, bool isWork)
    {
        // Equal flags mean both reasons or neither, and the log tells which by the count 2 or 0.
        // EnterBuilding then does nothing, whereas ExitBuilding throws.
        if (isStation == isWork)
        {
            Log.Info($"操作符数量错误：{(isStation ? 2 : 0)}");
        }

        return isStation != isWork;
    }

    private void SeekShelter()
    {
        if (FindNearStationAvaliableBuilding() is { } shelter)
        {
            Order(ActionType.Station, shelter.Entity);
        }
        else if (unitType == CardType.Worker && Game.firstTownCenter.Exists())
        {
            Order(ActionType.Move, Game.firstTownCenter.Entity);
        }
        else if (actionType == ActionType.None)
        {
            FindNewJob();
        }
    }

    private void StationIn(BuildingFunction? building, Vector3 point)
    {
        if (building is not { isStationAvaliable: true })
        {
            return;
        }

        thisNav?.SetDestination(point, GameTool.GetGameObjectRadius(building.Entity), ArrivalKeys.Station);
        building.WantStation(this);
        wantStationTarget = building;
    }

    private void HideInside(BuildingFunction building)
    {
        // Must be saved before the move below. A second call without leaving would store the
        // inside position and scale as the ones to return to.
        posBeforeEnter = Position;
        sclBeforeEnter = Entity.LocalScale;
        Entity.Position = building.Position;
        Entity.LocalScale = Game.EnterBuildingScale;
    }

    private void LeaveBuildings()
    {
        if (isStationing)
        {
            ExitBuilding(isStation: true, isWork: false);
        }

        // Covers a unit still on its way. For one that was inside, this can be the second removal
        // from the same building, so RemoveStationUnit has to bear that.
        wantStationTarget?.RemoveStationUnit(this);
        wantStationTarget = null;
        wantWorkingTarget?.RemoveWorker(Collector);
        wantWorkingTarget = null;
        if (isWorking)
        {
            ExitBuilding(isStation: false, isWork: true);
        }
    }
}
