namespace Hearthwall.Engine.Animation;

/// <summary>Parameters and the state to begin in. Built once and shared by every animator that plays it.</summary>
public sealed class StateMachine(AnimationState entry)
{
    private readonly List<Parameter> parameters = [];

    public AnimationState Entry { get; } = entry;

    /// <summary>A machine that only plays one clip.</summary>
    public static StateMachine Playing(AnimationClip clip) => new(new AnimationState(clip.Name, clip));

    public Parameter AddBool(string name) => Add(name, 0, isTrigger: false);

    public Parameter AddFloat(string name, float initial) => Add(name, initial, isTrigger: false);

    /// <summary>A bool that the transition it opens clears again.</summary>
    public Parameter AddTrigger(string name) => Add(name, 0, isTrigger: true);

    internal float[] InitialValues() => [.. parameters.Select(parameter => parameter.Initial)];

    internal int SlotOf(string name)
    {
        foreach (var parameter in parameters)
        {
            if (parameter.Name == name)
            {
                return parameter.Slot;
            }
        }

        throw new ArgumentException($"The state machine has no parameter '{name}'.", nameof(name));
    }

    private Parameter Add(string name, float initial, bool isTrigger)
    {
        parameters.Add(new Parameter(name, parameters.Count, initial, isTrigger));
        return parameters[^1];
    }
}
