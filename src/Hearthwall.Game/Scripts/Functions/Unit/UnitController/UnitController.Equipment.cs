/*
 * Keeps a soldier's card, visible model and currentEquipment in step with its grade.
 * InitFreeUpgrades and WearOwnedEquipment pick the highest grade through BestGrade, and
 * SetEquipment puts it on; SetFreeEquipment also records it in thisUpgrades. The names of the
 * EquipmentType members serve as data, being part of card IDs and the names of model children, so
 * renaming one breaks both lookups.
 */
using static Hearthwall.Game.UpgradeType;

namespace Hearthwall.Game;

/// <summary>A soldier's grade of equipment, which decides both its card and its model, and the free upgrades.</summary>
public sealed partial class UnitController
{
    public EquipmentType currentEquipment = EquipmentType.Basic;

    public void InitFreeUpgrades()
    {
        var gift = soldierType switch
        {
            SoldierType.ManAtArms => BestGrade(
                FreeEquipmentIronForManAtArms, FreeEquipmentSteelForManAtArms, FreeEquipmentGoldForManAtArms),
            SoldierType.Spearman => BestGrade(
                FreeEquipmentIronForSpearman, FreeEquipmentSteelForSpearman, FreeEquipmentGoldForSpearman),
            SoldierType.GreatSwordsman => BestGrade(
                FreeEquipmentIronForGreatSwordsman,
                FreeEquipmentSteelForGreatSwordsman,
                FreeEquipmentGoldForGreatSwordsman),
            SoldierType.WarhammerMan => BestGrade(
                FreeEquipmentIronForWarhammerMan, FreeEquipmentSteelForWarhammerMan, FreeEquipmentGoldForWarhammerMan),
            SoldierType.Archer => BestGrade(
                FreeEquipmentIronForArcher, FreeEquipmentSteelForArcher, FreeEquipmentGoldForArcher),
            SoldierType.Crossbowman => BestGrade(
                FreeEquipmentIronForCrossbowman, FreeEquipmentSteelForCrossbowman, FreeEquipmentGoldForCrossbowman),
            _ => EquipmentType.Basic,
        };

        // A gift never replaces better equipment that was paid for.
        if (gift != EquipmentType.Basic && gift >= currentEquipment)
        {
            // An equal grade gets here too and is thereby marked as owned, while iron given to a
            // wearer of steel is passed over.
            SetFreeEquipment(gift);
        }

        // Stands apart from the soldier gifts because it concerns a building, for which the switch
        // above gives Basic.
        if (buildingType == BuildingType.WoodTower && GetUpgradeLevel(FreeArrowslits) > 0)
        {
            SetUpgradeLevel(Arrowslits, 1, isAdmin: true);
        }
    }

    /// <summary>Equips the soldier and marks this grade and all below it as owned.</summary>
    public void SetFreeEquipment(EquipmentType newEquipmentType)
    {
        // Comes first because it throws for anything but a soldier, before a grade is marked as
        // owned. Callers pass iron or better, since iron is marked without a test.
        SetEquipment(newEquipmentType);
        thisUpgrades[IronEquipment] = 1;
        if (newEquipmentType >= EquipmentType.Steel)
        {
            thisUpgrades[SteelEquipment] = 1;
        }

        if (newEquipmentType >= EquipmentType.Gold)
        {
            thisUpgrades[GoldEquipment] = 1;
        }
    }

    public void SetEquipment(EquipmentType newEquipmentType)
    {
        if (!isSoldier)
        {
            Log.Info($"{Entity.Name}不支持SetEquipment");
            throw new NotSupportedException("Only soldiers wear equipment.");
        }

        // The ID joins soldier type and grade, so a ManAtArms in Steel gets the card
        // ManAtArmsSteel.
        SetNewCard($"{cardData.soldierType}{newEquipmentType}");
        // The old model is hidden before the new one is shown, so putting on the same grade again
        // leaves it visible; the reverse order would hide it. currentEquipment must keep the old
        // grade until then.
        Entity.FindChild(currentEquipment.ToString())?.SetActive(false);
        Entity.FindChild(newEquipmentType.ToString())?.SetActive(true);
        currentEquipment = newEquipmentType;

        Vfx.Following(Vfx.EquipmentChange, Entity);
        // These refreshes come last so that the group's card and the info panel are redrawn from
        // the new grade.
        thisGroupParent.OrNull()?.card?.RefreshRepresentative();
        CanvasController.Instance.RefreshUnitInfo();
    }

    public void SetNewCard(string cardID)
    {
        // The ID and the data change together so that both describe the same card.
        card.card_id = cardID;
        cardData = CardDataVesk.Get(cardID)!;
    }

    private void WearOwnedEquipment()
    {
        // Anything but a soldier counts as Basic here, which keeps it away from the exception in
        // SetEquipment.
        var owned = isSoldier ? BestGrade(IronEquipment, SteelEquipment, GoldEquipment) : EquipmentType.Basic;
        if (owned != EquipmentType.Basic && owned != currentEquipment)
        {
            SetEquipment(owned);
        }
    }

    /// <summary>
    /// Tested from gold down, so gaps do not matter: iron and gold without steel still gives Gold.
    /// </summary>
    private EquipmentType BestGrade(UpgradeType iron, UpgradeType steel, UpgradeType gold) =>
        GetUpgradeLevel(gold) > 0 ? EquipmentType.Gold
        : GetUpgradeLevel(steel) > 0 ? EquipmentType.Steel
        : GetUpgradeLevel(iron) > 0 ? EquipmentType.Iron
        : EquipmentType.Basic;
}
