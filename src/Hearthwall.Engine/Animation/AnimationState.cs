namespace Hearthwall.Engine.Animation;

/// <summary>One state of a machine: a clip, how fast it plays and what happens on entering it.</summary>
public sealed class AnimationState(string name, AnimationClip clip)
{
    public string Name { get; } = name;

    public AnimationClip Clip { get; } = clip;

    public float Speed { get; init; } = 1;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>.</summary>
    public Parameter? SpeedMultiplier { get; init; }

    public StateBehaviour? Behaviour { get; init; }

    /// <summary>The ways out, in order of precedence.</summary>
    internal List<Transition> Transitions { get; } = [];

    /// <summary>Leaves for <paramref name="target"/> as soon as a bool has the given value or a trigger is set.</summary>
    public AnimationState LeadsTo(AnimationState target, Parameter when, bool equals, float fadeSeconds)
    {
        Transitions.Add(new Transition(target, when, equals, fadeSeconds));
        return this;
    }
}
