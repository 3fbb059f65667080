namespace Hearthwall.Game;

/// <summary>Single values. Nothing read is trusted: nonsense is logged and a harmless value stands in for it.</summary>
public sealed partial class SaveManager
{
    /// <summary>Far beyond play, yet small enough that all stocks together fit the storage.</summary>
    private const int MostGoods = 10_000_000;
    private const float FarthestCoordinate = 100_000;

    private static void ReportNonsense(string key, object value) => Log.Error($"存档数据无效，已跳过：{key}={value}");

    private static void WriteFlag(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    private static bool ReadFlag(string key) => Prefs.GetInt(key) == 1;

    private static int ReadInt(string key, int min, int max, int fallback = 0) =>
        Checked(key, Prefs.GetInt(key), min, max, fallback);

    private static float ReadFloat(string key, float min, float max, float fallback = 0) =>
        Checked(key, Prefs.GetFloat(key), min, max, fallback);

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

    /// <summary>Reads the length of a list, which is believed only if every one of its entries is there.</summary>
    private static int ReadCount(string key, Func<int, string> keyOfEntry)
    {
        var count = Prefs.GetInt(key);
        if (count >= 0 && Enumerable.Range(0, count).All(index => Prefs.Has(keyOfEntry(index))))
        {
            return count;
        }

        ReportNonsense(key, count);
        return 0;
    }

    private static void WriteVector(string prefix, Vector3 value, string suffix = "")
    {
        Prefs.SetFloat(prefix + "X" + suffix, value.X);
        Prefs.SetFloat(prefix + "Y" + suffix, value.Y);
        Prefs.SetFloat(prefix + "Z" + suffix, value.Z);
    }

    private static Vector3? ReadVector(string prefix, string suffix = "")
    {
        var value = new Vector3(
            Prefs.GetFloat(prefix + "X" + suffix),
            Prefs.GetFloat(prefix + "Y" + suffix),
            Prefs.GetFloat(prefix + "Z" + suffix));
        if (value.Length() <= FarthestCoordinate)
        {
            return value;
        }

        ReportNonsense(prefix + suffix, value);
        return null;
    }
}
