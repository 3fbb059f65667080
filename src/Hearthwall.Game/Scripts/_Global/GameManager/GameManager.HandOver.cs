namespace Hearthwall.Game;

/// <summary>Raising buildings that the player does not place by hand: founded, revived or loaded, one at a time.</summary>
public sealed partial class GameManager
{
    /// <summary>Stands for "no rotation was asked for".</summary>
    public readonly Quaternion newBuildingRotSTD = Rotations.Euler(-1, -1, -1);

    public List<ReviveData> buildingToRevive = [];

    /// <summary>The buildings of a saved level are being rebuilt.</summary>
    public bool isBuildingLoading;

    /// <summary>The card for the building scene now on its way; null when none is.</summary>
    public CardDataVesk? newBuildingData;
    public Vector3 newBuildingPos;
    public Quaternion newBuildingRot = Rotations.Euler(-1, -1, -1);
    public OrderedDictionary<UpgradeType, int>? newBuildingUpgrades;
    public float newBuildingGetDamage;

    /// <summary>
    /// The pending hand-over brings back a building of a saved level. The queue may already be empty, and the loading
    /// over, by the time the last of them stands.
    /// </summary>
    public bool isNewBuildingRestored;

    private Scene? handOverScene;

    /// <summary>The buildings that are owed but do not stand yet, in the order they will.</summary>
    public IEnumerable<ReviveData> BuildingsOnTheirWay => newBuildingData is null
        ? buildingToRevive
        : buildingToRevive.Prepend(new ReviveData(
            newBuildingUpgrades, newBuildingData.id, null, 0, newBuildingPos, newBuildingRot, newBuildingGetDamage));

    public void FoundBuilding(CardDataVesk data, Vector3 pos)
    {
        AddBuildingToRevive(new ReviveData(null, data.id, null, 0, pos, newBuildingRotSTD, 0));
        UpdateBuildingToRevive();
    }

    public void AddBuildingToRevive(ReviveData data) => buildingToRevive.AddUnique(data);

    public void UpdateBuildingToRevive()
    {
        if (buildingToRevive.Count > 0 && newBuildingData is null)
        {
            HandOverNext();
        }

        if (buildingToRevive.Count == 0)
        {
            isBuildingLoading = false;
        }
    }

    private void HandOverNext()
    {
        var next = buildingToRevive[0];
        buildingToRevive.RemoveAt(0);
        newBuildingData = CardDataVesk.Get(next.cardId)!;
        newBuildingPos = next.pos;
        newBuildingRot = next.rot;
        newBuildingUpgrades = next.upgrades;
        newBuildingGetDamage = next.getDamage;
        isNewBuildingRestored = isBuildingLoading;
        handOverScene = Stage.LoadAdditive(newBuildingData.buildingType.ToString());
        HandCardArea.Get()?.RefreshHandCard();
    }

    /// <summary>Whether this scene is the one that was loaded for the pending hand-over.</summary>
    public bool ClaimHandOver(Scene scene) => newBuildingData is not null && scene == handOverScene;

    public void ClearHandOver()
    {
        handOverScene = null;
        newBuildingData = null;
        newBuildingPos = Vector3.Zero;
        newBuildingRot = newBuildingRotSTD;
        newBuildingUpgrades = null;
        newBuildingGetDamage = 0;
        isNewBuildingRestored = false;
    }
}
