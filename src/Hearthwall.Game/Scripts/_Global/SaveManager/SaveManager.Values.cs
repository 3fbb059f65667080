namespace Hearthwall.Game;

/// <summary>Single values. Nothing read is trusted: nonsense is logged and a harmless value stands in for it.</summary>
public sealed partial class SaveManager
{
    /// <summary>Far beyond play, yet small enough that all stocks together fit the storage.</summary>
    private const int MostGoods = 10_000_000;
    private const float FarthestCoordinate = 100_000;

    /// <summary>Whether anything read since the last look made no sense.</summary>
    private static bool isDamageFound;

    /// <summary>
    /// The entry is lost, but not its neighbours. The store is kept as it was found, and its spare copy, which may
    /// still hold the entry, is not written over.
    /// </summary>
    private static void ReportNonsense(string key, object? value)
    {
        Log.Error($"存档数据无效，已跳过：{key}={value}");
        if (!isDamageFound)
        {
            isDamageFound = true;
            Prefs.KeepAsFound();
        }
    }

    private static void WriteFlag(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    private static bool ReadFlag(string key) => ReadStored(key, value => value.Integer, 0) == 1;

    private static int ReadInt(string key, int min, int max, int fallback = 0) =>
        Checked(key, ReadStored(key, value => value.Integer, fallback), min, max, fallback);

    private static float ReadFloat(string key, float min, float max, float fallback = 0) =>
        Checked(key, ReadStored(key, value => value.Float, fallback), min, max, fallback);

    /// <summary>An absent key reads as 0; one that holds a value of another kind is nonsense, and reads as the fallback.</summary>
    private static T ReadStored<T>(string key, Func<PreferenceValue, T?> kind, T fallback)
        where T : struct
    {
        if (!Prefs.TryGet(key, out var stored))
        {
            return default;
        }

        if (kind(stored) is { } value)
        {
            return value;
        }

        ReportNonsense(key, stored.Text ?? (object?)stored.Integer ?? stored.Float);
        return fallback;
    }

    private static T Checked<T>(string key, T value, T min, T max, T fallback)
        where T : INumber<T>
    {
        if (value >= min && value <= max)
        {
            return value;
        }

        ReportNonsense(key, value);
        return fallback;
    }

    /// <summary>
    /// Reads the length of a list, which is believed if its last entry is there; an entry missing before it costs only
    /// itself. A length that is missing or belied counts the entries that follow one another from the first.
    /// </summary>
    private static int ReadCount(string key, Func<int, string> keyOfEntry)
    {
        var isStored = Prefs.TryGet(key, out var stored);
        if (stored.Integer is { } count && count >= 0 && (count == 0 || Prefs.Has(keyOfEntry(count - 1))))
        {
            return count;
        }

        var found = 0;
        while (Prefs.Has(keyOfEntry(found)))
        {
            found++;
        }

        if (isStored || found > 0)
        {
            ReportNonsense(key, stored.Text ?? (object?)stored.Integer ?? stored.Float);
        }

        return found;
    }

    private static void WriteVector(string prefix, Vector3 value, string suffix = "")
    {
        Prefs.SetFloat(prefix + "X" + suffix, value.X);
        Prefs.SetFloat(prefix + "Y" + suffix, value.Y);
        Prefs.SetFloat(prefix + "Z" + suffix, value.Z);
    }

    /// <summary>Null when a coordinate is missing or makes no sense.</summary>
    private static Vector3? ReadVector(string prefix, string suffix = "")
    {
        float? Coordinate(string axis) =>
            Prefs.TryGet(prefix + axis + suffix, out var stored) ? stored.Float ?? float.NaN : null;

        if (Coordinate("X") is not { } x || Coordinate("Y") is not { } y || Coordinate("Z") is not { } z)
        {
            ReportNonsense(prefix + suffix, "");
            return null;
        }

        var value = new Vector3(x, y, z);
        if (value.Length() <= FarthestCoordinate)
        {
            return value;
        }

        ReportNonsense(prefix + suffix, value);
        return null;
    }
}
