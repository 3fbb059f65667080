/*
 * Creates soldiers and binds them into squads, for purchases, additions, revivals, conversions and
 * restored saves. BuySoldier makes and registers one soldier, and AddGivenSoldier builds on it to
 * bring upgrades and squad membership. A squad is a unit of its own, and FormSquad gives it the
 * card that lists its members. After a load, members find their squad by its saved identifier and
 * may have to give it that card first.
 */
namespace Hearthwall.Game;

/// <summary>Recruiting soldiers, and forming them into squads.</summary>
public sealed partial class UnitController
{
    public float GetRadius() => isGroup ? thisGroup.Radius : GameTool.GetGameObjectRadius(Entity);

    public float GetAtkRange() => isGroup ? thisGroup.AttackRange : thisBattle.atkRange;

    /// <summary>
    /// Needs num to be at least 1, because the squad appears where the first recruit stands. Only
    /// warrior and slinger groups have a template here.
    /// </summary>
    public void BuySoldierGroup(UnitGroupType groupType, int num)
    {
        List<Card> recruits = [];
        for (var index = 0; index < num; index++)
        {
            recruits.Add(BuySoldier(SoldierNameOf(groupType), index, isRevive: false));
        }

        if (groupType is not (UnitGroupType.WarriorGroup or UnitGroupType.SlingerGroup))
        {
            throw new NotSupportedException($"There is no squad template for {groupType}.");
        }

        var position = Game.GetUnitGOByCard(recruits[0])!.Position;
        var squad = GameTool.InstantiateGameObjectByPath(Prefabs.Of(groupType), null, position);
        squad.Require<UnitController>().FormSquad(Card.NewCardGroup(recruits, groupType));
    }

    public Card BuySoldier(string soldierType, int index, bool isRevive)
    {
        var position = RecruitPosition(index, isRevive);
        var body = GameTool.InstantiateGameObjectByPath(Prefabs.Soldier(soldierType), null, position);
        var soldier = body.Require<UnitController>();
        soldier.FaceCamera();
        // Register does nothing while cardData is null, so the card has to be made first. Callers
        // also rely on the registration, since they find the new unit again by its card.
        soldier.GenCard();
        soldier.Register();
        Vfx.Following(Vfx.EquipmentChange, body);

        // Walking on the spot puts the newcomer onto walkable ground.
        soldier.Order(ActionType.Move, body);
        return soldier.card;
    }

    /// <summary>Adds a soldier to this squad, or to the squad of this member.</summary>
    public UnitController AddGivenSoldier(SoldierType soldierType, bool isRevive)
    {
        var soldier = Game.GetUnitByCard(BuySoldier(soldierType.ToString(), 0, isRevive))!;
        soldier.InitAvaliableUpgrades();
        soldier.InitFreeUpgrades();
        (isGroup ? thisGroup : thisGroupParent.OrNull())?.AddMember(soldier);

        // The info panel is shown again for the same unit, so that it takes in the newcomer.
        if (CanvasController.Instance.showingInfoUnit.OrNull() is { } shown)
        {
            CanvasController.Instance.SetUnitInfoActive(true, shown);
        }

        return soldier;
    }

    public UnitController AddSoldier(CardDataVesk? cardDataOverride = null)
    {
        // Without an override, the newcomer follows the unit's definition, or for a squad that of
        // its most common member: a Warrior for melee, otherwise a Slinger.
        var kind = cardDataOverride?.soldierType
            ?? (universalCardData.isMelee ? SoldierType.Warrior : SoldierType.Slinger);
        return AddGivenSoldier(kind, isRevive: false);
    }

    /// <summary>
    /// WarriorGroup gives Warrior by dropping the suffix; SpearmenGroup would give Spearmen, which
    /// is not the soldier type's name, so it is spelled out.
    /// </summary>
    private static string SoldierNameOf(UnitGroupType groupType) =>
        groupType == UnitGroupType.SpearmenGroup
            ? nameof(SoldierType.Spearman)
            : groupType.ToString().RemoveSuffix("Group");

    private Vector3 RecruitPosition(int index, bool isRevive)
    {
        // Revived soldiers appear at the first town centre while there is one. Otherwise a
        // building uses its spawn point for the index, and other units ignore the index.
        if (isRevive && Game.firstTownCenter.Exists())
        {
            return Game.firstTownCenter.thisBuFun!.SpawnPosition(0);
        }

        // A soldier converted inside a tower is replaced at its door.
        return thisBuFun?.SpawnPosition(index) ?? (isStationing ? posBeforeEnter : Position);
    }

    private void FormSquad(Card squadCard)
    {
        card = thisGroup!.card = squadCard;
        cardData = CardDataVesk.Get(squadCard.unitGroupType)!;
        thisGroup.InitChild();
        // Comes last because Register needs the cardData set above.
        Register();
    }

    /// <summary>
    /// A restored squad starts empty and its members re-join it. It has a card all the same, since every one of
    /// them may be waiting to be revived.
    /// </summary>
    private void EnsureSquadCard()
    {
        // Both the squad's own start and each returning member call this, in whichever order they
        // start; a squad that already has its definition is left alone.
        if (isGroup && cardData is null)
        {
            var squadCard = Card.NewCardGroup([], unitGroupType);
            squadCard.SetCard(CardDataVesk.Get(Enum.Parse<SoldierType>(SoldierNameOf(unitGroupType)))!);
            FormSquad(squadCard);
        }
    }

    private void RejoinSavedSquad()
    {
        // Nothing happens if the unit already has a squad, was saved without one, or its squad's
        // record or object cannot be found.
        if (thisGroupParent is not null
            || thisObj?.objData.groupParentsUid is not { Length: > 0 } squadUid
            || !ObjData.allObjs.TryGetValue(squadUid, out var record)
            || record.obj.OrNull()?.Get<UnitGroup>() is not { } squad)
        {
            return;
        }

        // The squad may not have started yet, and it needs its card before members join.
        squad.thisUnit.EnsureSquadCard();
        squad.AddMember(this);
        squad.card.RefreshRepresentative();
    }

    private void ConvertTo(SoldierType kind)
    {
        // The replacement is made first, because it takes its position and its squad from this
        // unit.
        AddGivenSoldier(kind, isRevive: false);
        DestroySelf();
        thisGroupParent.OrNull()?.card.RefreshRepresentative();
    }
}
