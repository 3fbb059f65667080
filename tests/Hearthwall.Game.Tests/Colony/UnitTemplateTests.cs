/*
 * Puts each kind of soldier and invader on a bare field in turn and waits for it to land a blow.
 * StartWithoutHero clears the hero away so that he cannot join in, IsHitBy decides whether the
 * right attacker struck, and Remove empties the field before the next kind. One town serves the
 * whole loop, so a leftover unit would spoil the kinds that follow.
 */
namespace Hearthwall.Game.Tests.Colony;

/// <summary>Bodies, ranges, clips and projectiles only work together, so each kind is tried in the real game.</summary>
public sealed class UnitTemplateTests : GameTest
{
    private static readonly Vector3 Field = new(8, 0, 8);

    [Fact]
    public void Every_soldier_kind_strikes_a_chest_in_its_finest_grade()
    {
        StartWithoutHero();
        // Skips the lowest enum value, which is not tried as a kind; a kind added later is covered
        // without a change here.
        foreach (var kind in Enum.GetValues<SoldierType>().Skip(1))
        {
            var soldier = Soldier(kind, Field);
            soldier.SetEquipment(EquipmentType.Gold);
            var chest = Run.Spawn("Prefab/Chest/Lv5", Field + new Vector3(0, 0, 6));

            Assert.True(Run.TryWaitUntil(() => IsHitBy(chest, soldier), 10), $"{kind} never landed a blow");
            // Exactly one renderer may be live, so a lower grade left showing beneath the gold
            // fails as well.
            Assert.Equal("Gold", Assert.Single(soldier.Entity.GetInChildren<ModelRenderer>(), r => r.IsLive).Entity.Name);
            Remove(soldier, chest);
        }
    }

    [Fact]
    public void Every_invader_reaches_a_building_strikes_it_and_stops_when_it_dies()
    {
        StartWithoutHero();
        foreach (var kind in Enum.GetValues<EnemyType>().Skip(1).Where(kind => !GameManager.IsChest(kind)))
        {
            var wall = Run.Raise(BuildingType.WoodWall, Field);
            var invader = Enemy(kind, Field + new Vector3(0, 0, -6));
            invader.thisBattle.isAggressive = true;
            Assert.True(Run.TryWaitUntil(() => IsHitBy(wall, invader), 15), $"{kind} never landed a blow");

            invader.GetKill();
            Run.Step(2);
            // Checks the animator's state, since a dead invader that went on playing its attack
            // would look alive.
            Assert.Equal("Die", invader.anim!.State.Name);
            Remove(wall, invader);
        }
    }

    /// <summary>
    /// Damage alone could have another cause, so the victim must also name this attacker as the one
    /// striking it.
    /// </summary>
    private static bool IsHitBy(UnitController victim, UnitController attacker) =>
        victim.thisBattle.getDamageSum > 0 && victim.thisBattle.atkingSelfEnemy == attacker.thisBattle;

    private void StartWithoutHero()
    {
        StartBareTown();
        Remove(Run.Hero);
    }

    private void Remove(params UnitController[] units)
    {
        foreach (var unit in units)
        {
            unit.Entity.Destroy();
        }

        // Gives the destroyed units time to vanish before the next pair is placed on the same
        // spot.
        Run.Wait(0.5f);
    }
}
