/*
 * Plays a two-part sequence with game time stopped, checking positions along the path and the
 * order of the completion callbacks.
 */
namespace Hearthwall.Engine.Tests.Tweening;

public sealed class TweenTests : EngineTest
{
    [Fact]
    public void A_sequence_plays_its_tweens_in_turn_on_real_time_and_reports_last()
    {
        var mover = Entity.Create("mover");
        List<string> done = [];
        Clock.Scale = 0;
        var sequence = new TweenSequence { IsRealTime = true, Completed = () => done.Add("all") };
        sequence.Insert(0, new PathTween(mover, 1, new Vector3(10, 0, 0)));
        sequence.Insert(1, new PathTween(mover, 1, new Vector3(10, 1, 0), new Vector3(10, 1, 3))
        {
            Easing = Ease.Linear,
            Completed = () => done.Add("second"),
        });

        Runtime.Step(1.5f);
        // Half a second is left for the second tween. Half its path of 1 + 3 units is 2: one up,
        // one along Z.
        Assert.Equal(new Vector3(10, 1, 1), mover.Position);

        Runtime.Step(1);
        Assert.Equal(new Vector3(10, 1, 3), mover.Position);
        Assert.Equal(["second", "all"], done);
    }
}
