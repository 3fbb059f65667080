namespace Hearthwall.Engine.Preferences;

/// <summary>A store that lasts as long as the object, for headless runs.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    public Dictionary<string, PreferenceValue> Values { get; } = [];

    public Dictionary<string, PreferenceValue> ReadAll() => new(Values);

    public void Write(IReadOnlyDictionary<string, PreferenceValue> changes) => PreferenceChanges.ApplyTo(changes, Values);
}
