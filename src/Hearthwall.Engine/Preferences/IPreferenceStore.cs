namespace Hearthwall.Engine.Preferences;

/// <summary>Where preferences stay between runs.</summary>
public interface IPreferenceStore
{
    /// <summary>What the store could not read of its files when it first read them.</summary>
    PreferenceRecovery Recovery => PreferenceRecovery.None;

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

    /// <summary>The values of the spare copy of the last save, when it is whole and is not what was read already.</summary>
    Dictionary<string, PreferenceValue>? ReadSpare() => null;

    /// <summary>
    /// The values read make no sense to their reader: the file that holds them is kept aside as it was found, and the
    /// spare copy is left alone for as long as this store is open.
    /// </summary>
    void KeepAsFound()
    {
    }

    /// <summary>The values read make no sense, and those of the spare copy take their place from now on.</summary>
    void UseSpare(Dictionary<string, PreferenceValue> spare)
    {
    }
}
