/*
 * Checks a unit's navigation: when it gives up on a destination it cannot reach, and how upgrades
 * and heading change its speed.
 */
namespace Hearthwall.Game.Tests.Colony;

public sealed class WalkingTests : ColonyTest
{
    [Fact]
    public void A_destination_that_the_ground_refuses_ends_only_when_the_unit_has_stood_still_for_three_seconds()
    {
        var soldier = Soldier(SoldierType.Warrior, At(10, 10));
        var nav = soldier.thisNav!;
        var start = soldier.Position;

        // NaN can never be a point on the ground, so no path is found and the unit stays where it
        // is.
        nav.SetDestination(new Vector3(float.NaN, 0, 0), 0, "Nowhere");
        // The two waits fall on either side of the three-second limit: still moving at 2.9,
        // stopped by 3.2.
        Run.Wait(2.9f);
        Assert.True(nav.isMoving);
        Run.Wait(0.3f);

        Assert.False(nav.isMoving);
        Assert.Equal(1, nav.reBakeTime);
        Assert.InRange(Vector3.Distance(soldier.Position, start), 0, 0.01f);
    }

    [Fact]
    public void A_worker_with_both_speed_upgrades_walks_at_seven_quarters_and_twice_that_along_the_view()
    {
        var worker = Worker(At(10, 10));
        Game.globalUpgrades[UpgradeType.WorkerAddMoveSpeed25] = 2;
        Game.permanentUpgradeSaver!.thisUpgrades[UpgradeType.WorkerMoveSpeed25Permanent] = 1;
        var nav = worker.thisNav!;
        // Two levels from the town and one from the lobby add a quarter each: 1 + 3 × 0.25 = 1.75.
        Assert.Equal(worker.cardData.moveSpeed * 1.75f, nav.moveSpeed, 0.001f);

        var view = SceneController.Instance.cameraFoward;
        worker.Entity.Rotation = Rotations.Look(view);
        Assert.Equal(2, nav.dirctionRate, 0.001f);
        // The cross product with the up axis lies at right angles to the view, where the rate
        // falls back to 1.
        worker.Entity.Rotation = Rotations.Look(Vector3.Cross(view, Vector3.UnitY));
        Assert.Equal(1, nav.dirctionRate, 0.001f);
    }
}
