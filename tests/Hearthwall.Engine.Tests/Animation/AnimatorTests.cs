/*
 * Checks how an animator plays clips, raises their events and moves between states, and how faults
 * in clip text are reported. The constructor builds one machine of Idle, Strike and Fall from the
 * clip text, and the tests drive it through its parameters. A Listener on the same entity records
 * the events, and FitToHalfASecond sets the speed of Strike on entry, so its 2-second clip takes
 * half a second.
 */
namespace Hearthwall.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// Event times are fractions of the clip, not seconds: Hit comes halfway through Strike and End
    /// as the loop closes. They are written out of order here, yet must be heard in order of time.
    /// </summary>
    private const string Clips = """
        clip Idle 1 loop
        clip Strike 2 loop
          event 1 End
          event .5 Hit
          Arm turn 0: 90 0 0
        clip Fall 1 once
          event .5 Thud
        """;

    private readonly Animator animator;
    private readonly Listener listener;

    public AnimatorTests()
    {
        var clips = ClipSet.Parse("test.anim", Clips);
        var idle = new AnimationState("Idle", clips["Idle"]);
        var machine = new StateMachine(idle);
        var (striking, falls) = (machine.AddBool("striking"), machine.AddTrigger("falls"));
        var strike = new AnimationState("Strike", clips["Strike"])
        {
            SpeedMultiplier = machine.AddFloat("rate", 1),
            Behaviour = new FitToHalfASecond(),
        };
        // LeadsTo returns the state it is called on, so the chained calls below both add ways out
        // of Idle. Fall has no way out but striking.
        var fall = new AnimationState("Fall", clips["Fall"]).LeadsTo(strike, striking, true, 0);
        idle.LeadsTo(strike, striking, true, 0.2f).LeadsTo(fall, falls, true, 0);
        strike.LeadsTo(idle, striking, false, 0.2f);

        var entity = Entity.Create("Fighter");
        animator = entity.Add(new Animator(machine));
        listener = entity.Add<Listener>();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(500)]
    public void Every_loop_raises_its_events_in_order_however_long_the_frames(int frames)
    {
        // At half a second a loop, 1.8 seconds are 3.6 loops: three full pairs, then the Hit at
        // 0.5 of the fourth.
        animator.SetBool("striking", true);
        for (var i = 0; i < frames; i++)
        {
            animator.Advance(1.8f / frames);
        }

        Assert.Equal(["Hit", "End", "Hit", "End", "Hit", "End", "Hit"], listener.Heard);
    }

    [Fact]
    public void An_event_that_ends_the_state_silences_the_rest_of_a_long_frame()
    {
        listener.OnEnd = () => animator.SetBool("striking", false);
        animator.SetBool("striking", true);
        // Five seconds would hold ten loops, but the first End clears the bool in the middle of
        // this one call, and the rest of the time must pass in Idle.
        animator.Advance(5);

        Assert.Equal(["Hit", "End"], listener.Heard);
        Assert.Equal("Idle", animator.State.Name);
    }

    [Fact]
    public void A_speed_worked_out_from_the_state_does_not_compound_on_each_entry()
    {
        for (var entry = 0; entry < 3; entry++)
        {
            animator.SetBool("striking", true);
            Step();
            Assert.Equal(0.5f, animator.State.Length, 4);
            animator.SetBool("striking", false);
            Step();
        }
    }

    [Fact]
    public void A_trigger_is_used_up_and_a_single_clip_plays_once()
    {
        animator.SetTrigger("falls");
        // Fall is entered once and its clip does not loop, so three seconds bring a single Thud.
        Run(3);

        Assert.Equal(["Thud"], listener.Heard);

        animator.SetBool("striking", true);
        Step();
        animator.SetBool("striking", false);
        Step();
        Assert.Equal("Idle", animator.State.Name);
    }

    /// <summary>
    /// Lines are counted from the top of the text, blank ones included, and the clip's name is
    /// added once a clip has begun.
    /// </summary>
    [Theory]
    [InlineData("Arm turn 0: 0 0 0", "line 1")]
    [InlineData("use Nothing", "line 1")]
    [InlineData("clip Wave 0 loop", "Wave, line 1")]
    [InlineData("clip Wave 1 loop\nArm spin 0: 0 0 0", "Wave, line 2")]
    [InlineData("clip Wave 1 loop\nArm turn 0: 0 0", "Wave, line 2")]
    [InlineData("clip Wave 1 loop\nArm turn .5: 0 0 0 | .2: 0 0 0", "Wave, line 2")]
    [InlineData("clip Wave 1 loop\n\nevent 1.5 Late", "Wave, line 3")]
    public void A_faulty_clip_names_its_file_and_entry(string text, string entry)
    {
        var error = Assert.Throws<ContentException>(() => ClipSet.Parse("bad.anim", text));
        Assert.Equal(("bad.anim", entry), (error.File, error.Entry));
    }

    private sealed class FitToHalfASecond : StateBehaviour
    {
        /// <summary>
        /// Multiplying by the present speed undoes its effect on Length. The first entry gives 2 *
        /// 1 * 1 / 0.5 = 4; the next sees a length of 0.5 and a multiplier of 4, and gets 4 again.
        /// </summary>
        public override void OnStateEnter(Animator animator, AnimationStateInfo state) =>
            animator.SetFloat("rate", state.Length * state.Speed * state.SpeedMultiplier / 0.5f);
    }

    private sealed class Listener : Component, IAnimationEventReceiver
    {
        public List<string> Heard { get; } = [];

        public Action? OnEnd { get; set; }

        public void OnAnimationEvent(string name)
        {
            Heard.Add(name);
            if (name == "End")
            {
                OnEnd?.Invoke();
            }
        }
    }
}
