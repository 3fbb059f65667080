/*
 * Checks how routines wait, end and hand over, and how game time relates to real time. Start runs
 * a small iterator on the owner component that waits once and then writes its name into the shared
 * list, so the list shows which waits ended and in what order. Time moves when a test calls Run,
 * for seconds, or Step, for frames.
 */
namespace Hearthwall.Engine.Tests.Timing;

public sealed class RoutineTests : EngineTest
{
    private readonly Owner owner;
    private readonly List<string> done = [];

    // Not a field initialiser, which would run before the base class has started the run.
    public RoutineTests() => owner = Entity.Create("owner").Add<Owner>();

    [Fact]
    public void A_pause_holds_game_time_waits_but_not_frame_or_real_time_ones()
    {
        Clock.Scale = 0;
        Start("frames", Wait.Frames(3));
        Start("game", Wait.Seconds(0.1f));
        Start("real", Wait.RealSeconds(0.5f));

        // Three frames pass well before half a real second, hence the order; at scale 0 the 0.1
        // second game wait makes no progress.
        Run(1);
        Assert.Equal(["frames", "real"], done);

        Clock.Scale = 1;
        Run(0.11f);
        Assert.Contains("game", done);
    }

    [Fact]
    public void A_wait_of_zero_lasts_into_the_next_frame()
    {
        var frames = new List<int>();
        IEnumerator<Wait> Count()
        {
            while (true)
            {
                frames.Add(Clock.Frame);
                yield return Wait.Seconds(0);
            }
        }

        // The routine runs to its first yield within this call, so frame 0 is recorded before any
        // Step. If a zero wait resumed in the same frame, the loop would never end.
        owner.StartRoutine(Count());
        Step(2);

        Assert.Equal([0, 1, 2], frames);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void A_routine_ends_when_stopped_or_with_its_object(string how)
    {
        var routine = Start("late", Wait.Frames(3));
        switch (how)
        {
            case "stop":
                routine.Stop();
                break;
            case "hide":
                owner.Entity.SetActive(false);
                // Shown again within the same frame, the object must still have lost its routine.
                owner.Entity.SetActive(true);
                break;
            default:
                owner.Entity.Destroy();
                break;
        }

        Step(5);

        Assert.Empty(done);
    }

    [Fact]
    public void A_routine_may_stop_itself_and_start_its_successor()
    {
        Routine? first = null;
        IEnumerator<Wait> HandOver()
        {
            yield return Wait.Frame;
            // Stop does not interrupt the code now running: it goes on to the next yield, starts
            // the successor, and is not resumed to add "stopped".
            first!.Stop();
            Start("successor", Wait.Frame);
            yield return Wait.Frame;
            done.Add("stopped");
        }

        first = owner.StartRoutine(HandOver());
        Step();
        Assert.Empty(done);
        Step(3);
        Assert.Equal(["successor"], done);
    }

    [Fact]
    public void A_stall_is_not_a_leap_in_game_time()
    {
        Runtime.Step(30);

        // Game time advances by LongestFrame at most, real time by the full 30 seconds.
        Assert.Equal((Clock.LongestFrame, 30), (Clock.Now, Clock.RealNow));
    }

    private Routine Start(string name, Wait wait)
    {
        IEnumerator<Wait> Steps()
        {
            yield return wait;
            done.Add(name);
        }

        return owner.StartRoutine(Steps());
    }

    private sealed class Owner : Component;
}
