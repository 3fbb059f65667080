/*
 * Carries out what an upgrade does at the moment its level changes. SetUpgradeLevel calls
 * ApplyEffect once TryStoreLevel has accepted the level, and drops exclusive rivals afterwards.
 * The three lookups sort the type into squad, soldier kind or equipment grade, and their null
 * means "not this sort", which passes the type to the next test. At most one branch runs, so an
 * upgrade that fits none ends with its stored level as its result.
 */
namespace Hearthwall.Game;

/// <summary>What an upgrade does at the moment it is bought. Most do nothing then, and act where they are read.</summary>
public sealed partial class UnitController
{
    private static UnitGroupType? SquadBoughtBy(UpgradeType type) => type switch
    {
        UpgradeType.BuyManAtArms => UnitGroupType.ManAtArmsGroup,
        UpgradeType.BuyArcher => UnitGroupType.ArcherGroup,
        UpgradeType.BuyWarhammerMan => UnitGroupType.WarhammerManGroup,
        UpgradeType.BuySpearman => UnitGroupType.SpearmenGroup,
        UpgradeType.BuyGreatSwordsman => UnitGroupType.GreatSwordsmanGroup,
        UpgradeType.BuyCrossbowman => UnitGroupType.CrossbowmanGroup,
        UpgradeType.BuyWarrior => UnitGroupType.WarriorGroup,
        UpgradeType.BuySlinger => UnitGroupType.SlingerGroup,
        _ => null,
    };

    private static SoldierType? KindTrainedBy(UpgradeType type) => type switch
    {
        UpgradeType.ConvertToManAtArms => SoldierType.ManAtArms,
        UpgradeType.ConvertToGreatSwordsman => SoldierType.GreatSwordsman,
        UpgradeType.ConvertToSpearmen => SoldierType.Spearman,
        UpgradeType.ConvertToWarhammerMan => SoldierType.WarhammerMan,
        UpgradeType.ConvertToArcher => SoldierType.Archer,
        UpgradeType.ConvertToCrossbowman => SoldierType.Crossbowman,
        _ => null,
    };

    private static EquipmentType? GradeBoughtBy(UpgradeType type) => type switch
    {
        UpgradeType.IronEquipment => EquipmentType.Iron,
        UpgradeType.SteelEquipment => EquipmentType.Steel,
        UpgradeType.GoldEquipment => EquipmentType.Gold,
        _ => null,
    };

    private void ApplyEffect(UpgradeData upgrade, bool hasRisen)
    {
        var type = upgrade.upgradeType;
        // ShowAdoptedUpgrades makes this same call for a restored store, so what a building shows
        // comes back without the effects below being repeated.
        thisBuFun?.ShowProduce(type);

        // An administrative change can lower a level, say from 2 to 1; hasRisen is then false and
        // no worker appears.
        if (type == UpgradeType.BuyWorker && hasRisen)
        {
            SpawnWorker(0);
        }
        else if (SquadBoughtBy(type) is { } squad)
        {
            BuySoldierGroup(squad, Game.defaultSoldierGroupNum);
        }
        else if (GradeBoughtBy(type) is { } grade)
        {
            SetEquipment(grade);
        }
        else if (KindTrainedBy(type) is { } kind)
        {
            ConvertTo(kind);
        }
        else if (upgrade.isSellRes || upgrade.isBuyRes)
        {
            Game.AddRes(upgrade.resType, upgrade.resNum);
        }
        else if (type == UpgradeType.AddSoldier && isGroup)
        {
            AddSoldier();
            ReopenUpgradePanel();
        }
        else if (upgrade.isAddMission && upgrade.resType != ResType.None)
        {
            Game.resMissionNum[upgrade.resType] += upgrade.resNum;
            Game.LiftTargetToMission(upgrade.resType);
        }
    }
}
