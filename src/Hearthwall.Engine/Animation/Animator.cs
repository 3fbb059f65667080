namespace Hearthwall.Engine.Animation;

/// <summary>
/// Plays a state machine on the models of its entity and that entity's direct children, whichever are shown.
/// States and events run whether seen or not; a pose is worked out only when a model is drawn. In a loop without
/// events nothing can happen until a parameter changes, so the animator rests and makes up the time when asked.
/// </summary>
public sealed partial class Animator(StateMachine machine) : Component
{
    /// <summary>Bounds one frame's work when transitions chase each other in a circle or a speed is absurd.</summary>
    private const int MostStepsInAFrame = 256;

    private readonly float[] values = machine.InitialValues();
    private AnimationState state = machine.Entry;

    /// <summary>How far through its clip the state is, from 0 to 1.</summary>
    private float progress;
    private int nextEvent;
    private double restingSince;

    public AnimationStateInfo State
    {
        get
        {
            var multiplier = SpeedMultiplier;
            return new(state.Name, state.Clip.Length / (state.Speed * multiplier), state.Speed, multiplier);
        }
    }

    /// <summary>A multiplier worked out by dividing by zero plays the clip as it was drawn.</summary>
    private float SpeedMultiplier =>
        state.SpeedMultiplier is { Slot: var slot } && float.IsFinite(values[slot]) ? Math.Max(values[slot], 0) : 1;

    /// <summary>Shares of the clip played each second.</summary>
    private float Rate => state.Speed * SpeedMultiplier / state.Clip.Length;

    private bool IsInPlainLoop => state.Clip is { Loops: true, Events: [] };

    public void SetFloat(string name, float value)
    {
        ref var parameter = ref values[machine.SlotOf(name)];
        if (parameter != value)
        {
            // This frame's own share is still to be played.
            MakeUpRest(Clock.ExactNow - Clock.Delta);
            parameter = value;
            Ticking = true;
        }
    }

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetTrigger(string name) => SetBool(name, true);

    /// <summary>
    /// Plays on from one event to the next, so that a long frame misses none, and what an event changes
    /// holds for the rest of the frame.
    /// </summary>
    public void Advance(float seconds)
    {
        pose = null;
        for (var step = 0; step < MostStepsInAFrame && IsLive; step++)
        {
            if (!TakeOpenTransition() && !PlayToNextMark(ref seconds))
            {
                return;
            }
        }
    }

    protected override void OnStart()
    {
        AdoptModels();
        state.Behaviour?.OnStateEnter(this, State);
    }

    // After the updates, so that the parameters they set show in the same frame.
    protected override void OnLateUpdate()
    {
        Advance(Clock.Delta);
        restingSince = Clock.ExactNow;
        Ticking = !IsInPlainLoop;
    }

    private void MakeUpRest(double until)
    {
        if (!Ticking && until > restingSince)
        {
            var seconds = (float)(until - restingSince);
            restingSince = until;
            progress = (progress + seconds * Rate) % 1;
            fadeLeft -= seconds;
            pose = null;
        }
    }

    private bool TakeOpenTransition()
    {
        foreach (var transition in state.Transitions)
        {
            if (values[transition.When.Slot] != 0 == transition.Wanted)
            {
                Take(transition);
                return true;
            }
        }

        return false;
    }

    private void Take(Transition transition)
    {
        if (transition.When.IsTrigger)
        {
            values[transition.When.Slot] = 0;
        }

        BeginFade(transition.FadeSeconds);
        state = transition.Target;
        Rewind();
        state.Behaviour?.OnStateEnter(this, State);
    }

    /// <summary>Plays up to the next event or the clip's end. False when nothing more can happen this frame.</summary>
    private bool PlayToNextMark(ref float seconds)
    {
        var clip = state.Clip;
        var isEventNext = nextEvent < clip.Events.Length;
        var mark = isEventNext ? clip.Events[nextEvent].At : 1;
        var rate = Rate;
        var reached = progress + seconds * rate;
        if (reached < mark || rate <= 0 || !(isEventNext || clip.Loops))
        {
            progress = Math.Min(reached, 1);
            fadeLeft -= seconds;
            return false;
        }

        var spent = Math.Min((mark - progress) / rate, seconds);
        seconds -= spent;
        fadeLeft -= spent;
        progress = mark;
        if (isEventNext)
        {
            Raise(clip.Events[nextEvent++].Name);
        }
        else
        {
            Rewind();
        }

        return true;
    }

    private void Rewind()
    {
        progress = 0;
        nextEvent = 0;
    }

    private void Raise(string name)
    {
        var components = Entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimationEventReceiver receiver)
            {
                Guarded.Call((receiver, name), static call => call.receiver.OnAnimationEvent(call.name));
            }
        }
    }
}
