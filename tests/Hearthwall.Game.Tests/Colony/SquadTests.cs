/*
 * Follows squads from recruitment through marching, conversion, equipment, death, revival and
 * disbanding, with saves and reloads in between. A squad is one unit with a card of its own, and
 * that card's groupUnits holds the soldiers, so most checks read the members through the card.
 * After SaveAndReload the objects are new ones, which is why the tests look the squad up again
 * through OnlySquad instead of keeping the old variable.
 */
namespace Hearthwall.Game.Tests.Colony;

public sealed class SquadTests : ColonyTest
{
    /// <summary>
    /// Fails unless exactly one squad exists, so a reload that lost or doubled the squad is caught
    /// here too.
    /// </summary>
    private UnitController OnlySquad => Assert.Single(Run.Units, unit => unit.isGroup);

    [Fact]
    public void A_squad_is_one_card_and_marches_as_one()
    {
        var squad = Recruit(UpgradeType.BuyWarrior);
        Assert.Equal(2, squad.thisGroup!.groupSize);
        Assert.Contains(squad.card, Hand.unitHandCards);

        Command(squad, ActionType.Move, At(40, 10));
        // Each member's goal may lie up to 2 times the root of 2, about 2.83, from the ordered
        // point on each axis.
        var scatter = 2 * MathF.Sqrt(2);
        var offsets = squad.card.groupUnits
            .Select(member => Vector3.Abs(member.currentActionPack.actionPos - At(40, 10)))
            .ToList();
        Assert.All(offsets, offset => Assert.InRange(MathF.Max(offset.X, MathF.Max(offset.Y, offset.Z)), 0, scatter));
        // The two members must get different goals, or they would crowd onto one spot.
        Assert.Equal(2, offsets.Distinct().Count());
        Run.WaitUntil(() => squad.card.groupUnits.All(member => member.actionType == ActionType.None), 20);

        Assert.InRange(Vector3.Distance(squad.Position, At(40, 10)), 0, 5);
    }

    /// <summary>
    /// In the first case both faces occur twice, and the one met first wins; in the second, two
    /// irons outvote the basic that leads the list.
    /// </summary>
    [Theory]
    [InlineData("WarriorBasic WarriorIron WarriorIron WarriorBasic", "WarriorBasic")]
    [InlineData("WarriorBasic WarriorIron WarriorIron", "WarriorIron")]
    [InlineData("", "")]
    public void A_squad_card_wears_its_commonest_face_and_of_equals_the_first(string members, string face)
    {
        var cards = members.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select((id, i) => new Card(id, $"member {i}"))
            .ToList();

        var squad = Card.NewCardGroup(cards, UnitGroupType.WarriorGroup);

        Assert.Equal((face, true), (squad.card_id, squad.isGroup));
        Assert.Matches("^gourp[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", squad.uid);
    }

    [Fact]
    public void Conversion_replaces_every_member_without_a_death_and_equipment_changes_card_and_model()
    {
        var squad = Recruit(UpgradeType.BuySlinger);
        // Taken after recruiting, so the check at the end shows that swapping the members neither
        // adds to nor takes from the population.
        var population = Game.nowPop;

        Run.Grant(squad, UpgradeType.ConvertToArcher);
        Assert.Equal("ArcherBasic", squad.card.card_id);
        Run.Grant(squad, UpgradeType.IronEquipment);

        Assert.Equal(["ArcherIron", "ArcherIron"], squad.card.groupUnits.Select(member => member.cardData.id));
        var archer = squad.card.groupUnits[0].Entity;
        // The models of the grades are children of one soldier, and equipping switches which of
        // them is active.
        Assert.True(archer.FindChild("Iron")!.IsActive && !archer.FindChild("Basic")!.IsActive);
        Assert.Equal(population, Game.nowPop);
        // Members replaced by a conversion must not be queued for revival, as soldiers who died
        // would be.
        Assert.Empty(Game.unitToRevive);
    }

    [Fact]
    public void A_squad_loads_with_its_members_its_own_level_and_equipment_better_than_the_gift()
    {
        var squad = Recruit(UpgradeType.BuySlinger);
        Run.Grant(squad, UpgradeType.AddSoldier);
        // Switches on the free iron before the conversion, so the reload has a lesser gift at hand
        // that could overwrite the steel bought next.
        Game.globalUpgrades[UpgradeType.FreeEquipmentIronForArcher] = 1;
        Run.Grant(squad, UpgradeType.ConvertToArcher);
        Run.Grant(squad, UpgradeType.SteelEquipment);

        SaveAndReload();

        // Three soldiers are the two recruited plus the one from AddSoldier.
        Assert.Equal(Enumerable.Repeat("ArcherSteel", 3), OnlySquad.card.groupUnits.Select(member => member.cardData.id));
        Assert.Equal(1, OnlySquad.GetUpgradeLevel(UpgradeType.AddSoldier));
    }

    [Fact]
    public void A_free_grade_equips_only_the_soldiers_trained_after_it_even_across_a_reload()
    {
        var before = Recruit(UpgradeType.BuySlinger);
        Run.Grant(before, UpgradeType.ConvertToArcher);
        // The award arrives between the two squads, so only the second is converted to archers
        // with the free grade in force.
        Game.GetUpgradeAward([UpgradeData.Get(UpgradeType.FreeEquipmentIronForArcher)!]);
        var after = Recruit(UpgradeType.BuySlinger);
        Run.Grant(after, UpgradeType.ConvertToArcher);
        // Sorts the squads by their text, so the comparison does not depend on the order in which
        // Run.Units lists them after a reload.
        string Squads() => string.Join(" | ", Run.Units.Where(unit => unit.isGroup)
            .Select(squad => string.Join(' ', squad.card.groupUnits.Select(member => member.cardData.id)))
            .Order());
        Assert.Equal("ArcherBasic ArcherBasic | ArcherIron ArcherIron", Squads());

        SaveAndReload();

        Assert.Equal("ArcherBasic ArcherBasic | ArcherIron ArcherIron", Squads());
        // The model alone would not show a gift recorded by mistake, so the level itself must
        // still be 0 too.
        Assert.Equal(0, Run.Units.First(unit => unit.cardData?.id == "ArcherBasic").GetUpgradeLevel(UpgradeType.IronEquipment));
    }

    [Fact]
    public void A_squad_whose_members_all_fell_survives_a_reload_and_returns_to_the_hand_when_revived()
    {
        var squad = Recruit(UpgradeType.BuyWarrior);
        Run.Grant(squad, UpgradeType.IronEquipment);
        squad.GetKill();
        // The frames let the deaths run their course, after which the squad's card must have left
        // the hand.
        Run.Step(3);
        Assert.DoesNotContain(squad.card, Hand.unitHandCards);

        SaveAndReload();
        // Revival comes after the reload, so squad, members and their iron have to be rebuilt from
        // the save alone.
        Game.ReviveImmediately();
        Run.Step(5);

        Assert.Equal(["WarriorIron", "WarriorIron"], OnlySquad.card.groupUnits.Select(member => member.cardData.id));
        Assert.Contains(OnlySquad.card, Hand.unitHandCards);
    }

    [Fact]
    public void A_soldier_revived_after_a_reload_wears_what_it_paid_for_over_a_lesser_free_grade()
    {
        var squad = Recruit(UpgradeType.BuySlinger);
        Run.Grant(squad, UpgradeType.ConvertToArcher);
        Run.Grant(squad, UpgradeType.SteelEquipment);
        // The free iron comes after the steel was bought, so the revived soldier could be handed
        // the lesser grade.
        Game.globalUpgrades[UpgradeType.FreeEquipmentIronForArcher] = 1;
        // Only one of the two falls, so the revived soldier and the survivor are compared in the
        // same squad.
        squad.card.groupUnits[0].GetKill();
        Run.Step(3);

        SaveAndReload();
        Game.ReviveImmediately();
        Run.Step(5);

        Assert.Equal(["ArcherSteel", "ArcherSteel"], OnlySquad.card.groupUnits.Select(member => member.cardData.id));
        Assert.All(OnlySquad.card.groupUnits, member => Assert.True(member.Entity.FindChild("Steel")!.IsActive));
    }

    [Fact]
    public void A_squad_whose_centre_lies_off_the_land_is_saved()
    {
        OpenField();
        WorldGenerator.Instance.MarkGenChunk(new Vector3(0, 0, 1), false);
        Run.Wait(1);
        Run.ClearLand();
        var members = Recruit(UpgradeType.BuyWarrior).card.groupUnits;
        Run.Wait(1);
        (members[0].Position, members[1].Position) = (At(90, 45), At(45, 90));
        // The members stand at (90, 45) and (45, 90), so the midpoint between them is (67.5,
        // 67.5), a spot where neither of them stands.
        Run.Step(3);

        SaveAndReload();

        Assert.Equal(2, OnlySquad.thisGroup!.groupSize);
    }

    [Fact]
    public void Disbanding_a_squad_leaves_nothing_behind()
    {
        // Taken before recruiting, so the count must come back to what it was without the squad.
        var population = Game.nowPop;
        Recruit(UpgradeType.BuyWarrior).KillSelf();
        Run.Step(2);

        Assert.DoesNotContain(Run.Units, unit => unit.isGroup || unit.isSoldier);
        Assert.Equal(population, Game.nowPop);
        Assert.Empty(Game.unitToRevive);
    }
}
