/*
 * Tests the stock of resources, the clock's time scale and the price of land, in a level that the
 * constructor enters. The tests act through Game, let Run pass time where the result needs it, and
 * then read Game, the HUD or the Clock.
 */
namespace Hearthwall.Game.Tests.Flow;

public sealed class BookTests : GameTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one begins in a newly entered level.
    /// </summary>
    public BookTests() => Run.EnterLevel();

    [Fact]
    public void Gains_count_missions_down_and_a_loss_stops_at_an_empty_stock()
    {
        Game.AddPriceToMission([new(ResType.Stone, 10)]);
        Game.AddRes(ResType.Stone, 15);
        Game.AddRes(ResType.Wood, 20);
        Game.AddRes(ResType.PopCapacity, 5);
        Game.PayPrice([new(ResType.Wood, 30), new(ResType.Stone, 5), new(ResType.Food, -50)]);

        // Paying 30 wood out of 20 stops at 0, 15 - 5 leaves 10 stone, and a price of -50 adds 50
        // food.
        Assert.Equal((0, 10, 50), (Game.GetRes(ResType.Wood), Game.GetRes(ResType.Stone), Game.GetRes(ResType.Food)));
        // The sum is 0 + 10 + 50, so the 5 PopCapacity stay out of it. The mission asked for 10
        // stone and 15 came in, yet it ends at 0 and not at -5.
        Assert.Equal((60, 0), (Game.resStorageSum, Game.resMissionNum[ResType.Stone]));
        Assert.True(Game.CheckPrice([new(ResType.Stone, 10), new(ResType.Gold, -1)]));
        Assert.False(Game.CheckPrice([new(ResType.Stone, 10), new(ResType.Food, 51)]));
    }

    [Fact]
    public void The_bar_shows_a_stock_once_there_is_some_and_never_the_lobbys_glory()
    {
        var wood = Hud.GetResStorageSlot(ResType.Wood)!;
        Assert.False(wood.Entity.IsActive);

        Game.AddRes(ResType.Wood, 7);
        Game.AddRes(ResType.GloryOutside, 7);

        Assert.Equal((true, "7"), (wood.Entity.IsActive, wood.storageText.Text));
        Assert.False(Hud.GetResStorageSlot(ResType.GloryOutside)!.Entity.IsActive);
    }

    [Fact]
    public void A_generating_award_pays_by_its_level_every_thirty_seconds()
    {
        var award = UpgradeData.Get(UpgradeType.AutoGenStone)!;
        Game.GetUpgradeAward([award, award]);

        Run.Wait(61);

        // Given twice, the award has level 2, and 61 seconds hold two payments, hence 2 * 2.
        Assert.Equal(2 * 2 * award.resNum, Game.GetRes(ResType.Stone));
    }

    [Fact]
    public void The_time_scale_eases_to_its_target_snaps_to_zero_and_scales_the_physics_step()
    {
        Game.SetTimeScaleTarget(0);
        Run.Step();
        // One frame takes a sixth off the scale, and the physics step shrinks with it.
        Assert.Equal(5 / 6f, Clock.Scale, 4);
        Assert.Equal(0.2f * 5 / 6, Clock.PhysicsStep, 4);

        Run.Wait(1);
        // At scale zero the physics step returns to its full 0.2 instead of following the scale to
        // 0.
        Assert.Equal((0, 0.2f), (Clock.Scale, Clock.PhysicsStep));

        Game.gameSpeed = 1.5f;
        Game.SetPause(false);
        // Ending the pause sets the scale to gameSpeed at once, without a frame in between.
        Assert.Equal(1.5f, Clock.Scale);
    }

    /// <summary>
    /// The rows include negative coordinates and the change of resource: lengths of 1 and about 2.2
    /// cost wood, about 4.2 and 12 cost WoodEquipment.
    /// </summary>
    [Theory]
    [InlineData(1, 0, ResType.Wood, 20)]
    [InlineData(-2, 1, ResType.Wood, 100)]
    [InlineData(3, 3, ResType.WoodEquipment, 60)]
    [InlineData(0, -12, ResType.WoodEquipment, 100)]
    public void Land_costs_more_the_farther_out_it_lies(int x, int z, ResType resType, int num) =>
        Assert.Equal([new ResPack(resType, num)], Game.GetChunkPrice(new Vector3(x, 0, z)).priceData);
}
