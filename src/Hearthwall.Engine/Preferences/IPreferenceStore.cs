namespace Hearthwall.Engine.Preferences;

/// <summary>Where preferences stay between runs.</summary>
public interface IPreferenceStore
{
    Dictionary<string, PreferenceValue> ReadAll();

    /// <summary>
    /// Writes all of the changes or none of them; a removal takes its key away. Failure is an <see cref="IOException"/>.
    /// </summary>
    void Write(IReadOnlyDictionary<string, PreferenceValue> changes);
}
