/*
 * Tests the helpers of GameTool and the frame rate meter with small inputs whose results can be
 * worked out by hand. Where chance decides, a test draws many times and checks what must hold for
 * every draw, or the mean of them all.
 */
namespace Hearthwall.Game.Tests.Flow;

public sealed class ToolTests : GameTest
{
    [Fact]
    public void A_shuffle_keeps_every_item_and_never_leaves_the_last_in_its_place()
    {
        Assert.Empty(GameTool.Outoforder<int>([]));
        Assert.Equal([1], GameTool.Outoforder([1]));
        // Since the last item must move, two items can only swap.
        Assert.Equal([2, 1], GameTool.Outoforder([1, 2]));

        var shuffles = Enumerable.Range(0, 50).Select(_ => GameTool.Outoforder([1, 2, 3, 4])).ToList();

        Assert.All(shuffles, shuffle => Assert.Equal([1, 2, 3, 4], shuffle.Order()));
        // The 4 starts last and may never end there, while each of the others has to come last at
        // least once in 50 shuffles.
        Assert.Equal([1, 2, 3], shuffles.Select(shuffle => shuffle[^1]).Distinct().Order());
    }

    /// <summary>
    /// A mean of 2.3 comes about if 2.3 becomes 3 in three draws of ten and 2 in the rest. For -1.5
    /// the mean is -1, not -1.5, so negatives are cut towards zero.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(2.3f, 2.3f)]
    [InlineData(-1.5f, -1)]
    public void Random_rounding_keeps_the_mean_but_never_raises_a_negative(float value, float mean) =>
        Assert.Equal(mean, Enumerable.Range(0, 2000).Average(_ => GameTool.RandomToInt(value)), 0.04);

    [Fact]
    public void The_nearest_is_the_first_of_equals_that_still_exists_within_a_thousand_units()
    {
        var things = ((float[])[1, 5, -5, 1000]).Select(x =>
        {
            var thing = Entity.Create("Thing");
            thing.Position = new Vector3(x, 0, 0);
            return thing;
        }).ToList();
        // With the thing at 1 gone, 5 and -5 are equally near, and the one earlier in the list
        // wins.
        things[0].DestroyNow();

        Assert.Same(things[1], GameTool.GetNearestOne(Vector3.Zero, things));
        // The thing left lies at exactly 1000, which is already too far.
        Assert.Null(GameTool.GetNearestOne(Vector3.Zero, things[3..]));
    }

    [Fact]
    public void An_object_made_at_the_origin_keeps_its_templates_placement_and_comes_back_from_its_record()
    {
        var template = new Template("Post", root => root.LocalPosition = Vector3.UnitY);
        var post = GameTool.InstantiateGameObjectByPath("", null, Vector3.Zero, Rotations.Euler(0, 90, 0), template);
        // The given turn of 90 degrees is dropped along with the zero position; both come from the
        // template.
        Assert.Equal((Vector3.UnitY, Quaternion.Identity), (post.Position, post.Rotation));

        (post.Position, post.LocalScale) = (new Vector3(4, 0, 2), new Vector3(3));
        var record = post.Require<Obj>().objData;
        post.DestroyNow();
        var again = GameTool.InstantiateGameObjectByObjData(record);

        Assert.Equal((new Vector3(4, 0, 2), new Vector3(3)), (again.Position, again.WorldScale));
        // The uid from the record now leads to the new object and no longer to the destroyed one.
        Assert.Same(again, ObjData.allObjs[record.sUid].obj!.Entity);
    }

    [Fact]
    public void The_frame_rate_meter_averages_its_window_and_forgets_older_samples()
    {
        Run.ReachLobby();
        var meter = FPSUI.Instance!.fpsCounter;
        Run.Wait(11);
        Assert.Equal(60, meter.GetAverageFps(1), 0.1);

        Run.FrameSeconds = 1 / 16f;
        Run.Wait(0.5f);
        Assert.Equal(16, meter.GetAverageFps(FPSCounter.Frequency), 0.1);
        // The last second holds half a second at each rate, about 30 + 8 = 38 frames.
        Assert.InRange(meter.GetAverageFps(1), 30, 50);

        Run.Wait(1);
        Assert.Equal($"{App.Version} FPS: 16", FPSUI.Instance.fpsText.Text);
    }
}
