namespace Hearthwall.Engine.Preferences;

/// <summary>Where preferences stay between runs.</summary>
public interface IPreferenceStore
{
    Dictionary<string, PreferenceValue> ReadAll();

    /// <summary>
    /// Writes all of the changes or none of them; a removal takes its key away. Failure is an <see cref="IOException"/>.
    /// </summary>
    void Write(IReadOnlyDictionary<string, PreferenceValue> changes);

    /// <summary>
    /// Hears of each change as it is made, in order, so that a store may begin to write it. Only the next
    /// <see cref="Write"/> makes it count, and that is given every change since the last one.
    /// </summary>
    void Stage(string key, PreferenceValue value)
    {
    }
}
