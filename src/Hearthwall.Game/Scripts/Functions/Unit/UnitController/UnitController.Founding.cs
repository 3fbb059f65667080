/*
 * Trades a settler for a town centre and gives the town its opening help. ExpandSettler places the
 * building where the settler stands and then takes the settler out of the game. StartTownCenter
 * runs when a town centre is placed, and two marks kept on Game decide what that one brings.
 */
namespace Hearthwall.Game;

/// <summary>The settler's founding of a town, and what its first town centre brings.</summary>
public sealed partial class UnitController
{
    public void ExpandSettler()
    {
        if (unitType != CardType.Settler || !isRegistered)
        {
            return;
        }

        Game.FoundBuilding(CardDataVesk.Get(BuildingType.TownCenter, true)!, Position);
        OnRightClick();
        CanvasController.Instance.SetUnitInfoActive(false, null);
        HandCardArea.Get().RefreshHandCard();
        ReleaseEverything();
        // DeRegister still reads the unit's position to find its chunk, so it comes before
        // Destroy.
        DeRegister();
        Entity.Destroy();
    }

    private void StartTownCenter()
    {
        if (!Game.firstTownCenter.Exists())
        {
            isFirstTownCenter = true;
            Game.firstTownCenter = this;
            thisSfx?.Play(SfxType.Build, true);
        }

        // This flag is separate from firstTownCenter: a centre that takes over the first place
        // later brings no second award.
        if (!Game.isStartAwardGiven)
        {
            Game.isStartAwardGiven = true;
            GiveStartAward();
        }
    }

    private void GiveStartAward()
    {
        var freeWorkers = Game.GetPermanentUpgradeLevel(UpgradeType.FreeWorker1Permanent);
        // Spawn points count from 1, so level 2 puts workers at points 1 and 2, and level 0 gives
        // none.
        for (var worker = 1; worker <= freeWorkers; worker++)
        {
            SpawnWorker(worker);
        }

        var award = GetUpgradeLevel(UpgradeType.FreeAward) switch
        {
            1 => AwardType.Lv2,
            2 => AwardType.Lv3,
            3 => AwardType.Lv4,
            _ => AwardType.None,
        };
        if (award != AwardType.None)
        {
            Game.GetTreasure(award);
        }
    }

    private void SpawnWorker(int spawnPoint) =>
        GameTool.InstantiateGameObjectByPath(Prefabs.Worker, null, thisBuFun!.SpawnPosition(spawnPoint));
}
