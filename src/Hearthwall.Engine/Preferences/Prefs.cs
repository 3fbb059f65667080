using System.Runtime.InteropServices;

namespace Hearthwall.Engine.Preferences;

/// <summary>Values by key. Changes reach the host's store only on a flush, and then all together.</summary>
public static class Prefs
{
    /// <summary>Room for a large level, made beforehand: growing into it in mid-save sets off full collections.</summary>
    internal const int ExpectedKeys = 32_000;

    private static IPreferenceStore store = null!;
    private static Dictionary<string, PreferenceValue> values = [];
    private static Dictionary<string, PreferenceValue> changes = [];

    /// <summary>How the values were come by when the store was opened.</summary>
    public static PreferenceRecovery Recovery { get; private set; }

    public static bool Has(ReadOnlySpan<char> key) => values.GetAlternateLookup<ReadOnlySpan<char>>().ContainsKey(key);

    /// <summary>Every value, as it now stands.</summary>
    public static IReadOnlyDictionary<string, PreferenceValue> All => values;

    /// <summary>The stored value of any kind; false when the key is absent.</summary>
    public static bool TryGet(string key, out PreferenceValue value) => values.TryGetValue(key, out value);

    public static int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key).Integer ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => values.GetValueOrDefault(key).Float ?? fallback;

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key).Text ?? fallback;

    public static void SetInt(string key, int value) => Set(key, new PreferenceValue(Integer: value));

    public static void SetFloat(string key, float value) => Set(key, new PreferenceValue(Float: value));

    public static void SetString(string key, string value) => Set(key, new PreferenceValue(Text: value));

    /// <summary>Takes the key away; it then reads as absent, and the next flush removes it from the store.</summary>
    public static void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            changes[key] = default;
            store.Stage(key, default);
        }
    }

    /// <summary>The keys whose values end with the given text.</summary>
    public static List<string> KeysEndingWith(string suffix) =>
        [.. values.Keys.Where(key => key.EndsWith(suffix, StringComparison.Ordinal))];

    /// <summary>
    /// Writes what has changed, and says whether all of it is now in the store. A failure is logged, and the next flush
    /// tries again.
    /// </summary>
    public static bool Flush()
    {
        if (changes.Count == 0)
        {
            return true;
        }

        try
        {
            store.Write(changes);
            changes.Clear();
            return true;
        }
        catch (IOException error)
        {
            Log.Error($"The game could not be saved: {error.Message}");
            return false;
        }
    }

    /// <summary>The values of the spare copy of the last save, if the store has a whole one that differs from these.</summary>
    public static Dictionary<string, PreferenceValue>? ReadSpare() => store.ReadSpare();

    /// <summary>The values make no sense: the store keeps them aside as found and leaves its spare copy alone.</summary>
    public static void KeepAsFound() => store.KeepAsFound();

    /// <summary>Puts the spare copy's values in place of those read, which are kept aside.</summary>
    public static void UseSpare(Dictionary<string, PreferenceValue> spare)
    {
        store.UseSpare(spare);
        values = new Dictionary<string, PreferenceValue>(spare);
        values.EnsureCapacity(ExpectedKeys);
        changes.Clear();
    }

    internal static void Open(IPreferenceStore source)
    {
        _ = Task.Run(WarmUp);
        store = source;
        values = source.ReadAll();
        Recovery = source.Recovery;
        values.EnsureCapacity(ExpectedKeys);
        changes.EnsureCapacity(ExpectedKeys);
    }

    private static void Set(string key, PreferenceValue value)
    {
        if (Record(values, changes, key, value))
        {
            store.Stage(key, value);
        }
    }

    private static bool Record(
        Dictionary<string, PreferenceValue> into, Dictionary<string, PreferenceValue> changed, string key, PreferenceValue value)
    {
        ref var stored = ref CollectionsMarshal.GetValueRefOrAddDefault(into, key, out _);
        if (stored == value)
        {
            return false;
        }

        changed[key] = stored = value;
        return true;
    }

    /// <summary>
    /// The runtime runs new code slowly at first, and the first large save would set tens of thousands of values
    /// with it: this sets a few thousand beforehand, beside the game, in dictionaries of their own.
    /// </summary>
    private static void WarmUp()
    {
        var into = new Dictionary<string, PreferenceValue>();
        var changed = new Dictionary<string, PreferenceValue>();
        PreferenceValue[] kinds = [new(Integer: 1), new(Float: 1), new(Text: "1"), new(Float: 1)];
        foreach (var kind in kinds)
        {
            for (var key = 0; key < 2000; key++)
            {
                Record(into, changed, $"{key}", kind);
            }
        }

        PreferenceChanges.ApplyTo(changed, into);
        changed.Clear();
    }
}
