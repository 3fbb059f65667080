namespace Hearthwall.Engine.Preferences;

/// <summary>Where preferences stay between runs.</summary>
public interface IPreferenceStore
{
    Dictionary<string, PreferenceValue> ReadAll();

    /// <summary>Writes all of the changes or none of them; failure is an <see cref="IOException"/>.</summary>
    void Write(IReadOnlyDictionary<string, PreferenceValue> changes);
}
