namespace Hearthwall.Engine.Preferences;

/// <summary>How a set of changes is made to the values that a store holds.</summary>
internal static class PreferenceChanges
{
    public static void ApplyTo(IReadOnlyDictionary<string, PreferenceValue> changes, Dictionary<string, PreferenceValue> values)
    {
        values.EnsureCapacity(changes.Count);
        foreach (var (key, value) in changes)
        {
            if (value.IsRemoval)
            {
                values.Remove(key);
            }
            else
            {
                values[key] = value;
            }
        }
    }
}
