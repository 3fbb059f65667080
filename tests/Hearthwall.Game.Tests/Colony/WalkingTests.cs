namespace Hearthwall.Game.Tests.Colony;

public sealed class WalkingTests : ColonyTest
{
    [Fact]
    public void A_destination_that_the_ground_refuses_ends_only_when_the_unit_has_stood_still_for_three_seconds()
    {
        var soldier = Soldier(SoldierType.Warrior, At(10, 10));
        var nav = soldier.thisNav!;
        var start = soldier.Position;

        nav.SetDestination(new Vector3(float.NaN, 0, 0), 0, "Nowhere");
        Run.Wait(2.9f);
        Assert.True(nav.isMoving);
        Run.Wait(0.3f);

        Assert.False(nav.isMoving);
        Assert.Equal(1, nav.reBakeTime);
        Assert.InRange(Vector3.Distance(soldier.Position, start), 0, 0.01f);
    }
}
