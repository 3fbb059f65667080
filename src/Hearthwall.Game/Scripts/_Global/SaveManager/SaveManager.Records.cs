using System.Collections.Frozen;

namespace Hearthwall.Game;

/// <summary>The two compound records that both key sets are made of: upgrade levels and world objects.</summary>
public sealed partial class SaveManager
{
    /// <summary>An absent key reads as 0 and means "not in the store", so level 0 needs another number.</summary>
    private const int LevelZero = -1;
    private const int HighestLevel = 10_000;
    private const string UpgradeFlag = "hasUpgrade";
    private const string GlobalUpgradesPrefix = "globalUpgrades";
    private const string RevivePrefix = "unitToRevive";

    /// <summary>
    /// Set beside a worker purchase count of −1, which its own number would read as 0: the deaths of free workers are
    /// what take the count below zero, and each step below it is a worker that can be bought back cheaply.
    /// </summary>
    private const string MinusOneMark = " isMinusOne";

    private static readonly UpgradeType[] UpgradeTypes = Enum.GetValues<UpgradeType>();
    private static readonly FrozenDictionary<UpgradeType, string> UpgradeSuffixes =
        UpgradeTypes.ToFrozenDictionary(type => type, type => $" Upgrade {(int)type}");
    private static readonly int LongestUpgradeSuffix = UpgradeSuffixes.Values.Max(suffix => suffix.Length);

    public void SaveUnitUpgrade(string prefix, OrderedDictionary<UpgradeType, int> store)
    {
        foreach (var (type, level) in store)
        {
            Prefs.SetInt(UpgradeKey(prefix, type), level == 0 ? LevelZero : level);
        }

        var minusOne = MinusOneKey(prefix);
        if (store.GetValueOrDefault(UpgradeType.BuyWorker) == -1)
        {
            WriteFlag(minusOne, true);
        }
        else
        {
            Prefs.DeleteKey(minusOne);
        }

        // Prefixes are reused, and one building must not inherit the upgrades of the last to have this one.
        if (ReadFlag(prefix + UpgradeFlag))
        {
            ClearAbsentUpgrades(prefix, store);
        }

        WriteFlag(prefix + UpgradeFlag, true);
    }

    /// <summary>Reads the saved levels of the template's upgrades into a new store; null without a record.</summary>
    public OrderedDictionary<UpgradeType, int>? LoadUnitUpgrade(string prefix, OrderedDictionary<UpgradeType, int> template)
    {
        if (!ReadFlag(prefix + UpgradeFlag))
        {
            return null;
        }

        var store = new OrderedDictionary<UpgradeType, int>();
        foreach (var (type, _) in template)
        {
            // The deaths of free workers take their level below zero.
            var lowest = type == UpgradeType.BuyWorker ? -HighestLevel : LevelZero;
            if (ReadInt(UpgradeKey(prefix, type), lowest, HighestLevel, LevelZero) is not 0 and var level)
            {
                store[type] = level != LevelZero ? level
                    : type == UpgradeType.BuyWorker && ReadFlag(MinusOneKey(prefix)) ? -1
                    : 0;
            }
        }

        return store;
    }

    private static string UpgradeKey(string prefix, UpgradeType type) => prefix + UpgradeSuffixes[type];

    private static string MinusOneKey(string prefix) => UpgradeKey(prefix, UpgradeType.BuyWorker) + MinusOneMark;

    /// <summary>
    /// A unit's upgrade record is named after its object's record, which no later level shares, so the records of
    /// units that are gone would pile up in the store level after level. Only the records this save has written,
    /// and the lobby's, are read again.
    /// </summary>
    private static void ForgetUnitUpgradesBeyond(HashSet<string> written)
    {
        written.Add(PermanentUpgradesPrefix);
        foreach (var flag in Prefs.KeysEndingWith(UpgradeFlag))
        {
            var prefix = flag[..^UpgradeFlag.Length];
            if (!written.Contains(prefix))
            {
                ForgetUnitUpgrade(prefix);
            }
        }
    }

    private static void ForgetUnitUpgrade(string prefix)
    {
        foreach (var type in StoredUpgrades(prefix))
        {
            Prefs.DeleteKey(UpgradeKey(prefix, type));
        }

        Prefs.DeleteKey(MinusOneKey(prefix));
        Prefs.DeleteKey(prefix + UpgradeFlag);
    }

    private static void ClearAbsentUpgrades(string prefix, OrderedDictionary<UpgradeType, int> store)
    {
        foreach (var type in StoredUpgrades(prefix))
        {
            if (!store.ContainsKey(type))
            {
                Prefs.SetInt(UpgradeKey(prefix, type), 0);
            }
        }
    }

    /// <summary>
    /// The types that have a key in the record. Every upgrade is tried, so the keys are put together in one buffer.
    /// </summary>
    private static List<UpgradeType> StoredUpgrades(string prefix)
    {
        List<UpgradeType> stored = [];
        Span<char> buffer = stackalloc char[prefix.Length + LongestUpgradeSuffix];
        prefix.CopyTo(buffer);
        foreach (var (type, suffix) in UpgradeSuffixes)
        {
            suffix.CopyTo(buffer[prefix.Length..]);
            if (Prefs.Has(buffer[..(prefix.Length + suffix.Length)]))
            {
                stored.Add(type);
            }
        }

        return stored;
    }

    private static void Save1Obj(string prefix, ObjData record)
    {
        Prefs.SetString(prefix + "sUid", record.sUid);
        Prefs.SetString(prefix + "resPath", record.resPath);
        Prefs.SetString(prefix + "groupParentsUid", record.groupParentsUid);
        Prefs.SetFloat(prefix + "getDamage", record.getDamage);
        Prefs.SetInt(prefix + "collectedCnt", record.collectedCnt);
        WriteVector(prefix + "pos", record.pos);
        WriteVector(prefix + "scl", record.scale);
        WriteVector(prefix + "rot", new Vector3(record.rotation.X, record.rotation.Y, record.rotation.Z));
        Prefs.SetFloat(prefix + "rotW", record.rotation.W);
    }

    /// <summary>Null when the record does not say which object it is or where that stands.</summary>
    private static ObjData? Load1Obj(string prefix)
    {
        if (Prefs.GetString(prefix + "sUid") is not { Length: > 0 } sUid)
        {
            ReportNonsense(prefix + "sUid", "");
            return null;
        }

        if (ReadVector(prefix + "pos") is not { } pos || ReadVector(prefix + "scl") is not { } scale)
        {
            return null;
        }

        return new ObjData(sUid)
        {
            resPath = Prefs.GetString(prefix + "resPath"),
            groupParentsUid = Prefs.GetString(prefix + "groupParentsUid"),
            getDamage = ReadDamage(prefix + "getDamage"),
            collectedCnt = ReadInt(prefix + "collectedCnt", -MostGoods, MostGoods),
            pos = pos,
            scale = scale,
            rotation = ReadRotation(prefix + "rot"),
        };
    }

    /// <summary>A revived building comes back with −1.</summary>
    private static float ReadDamage(string key) => ReadFloat(key, -1, MostGoods);

    private static Quaternion ReadRotation(string prefix)
    {
        var rotation = new Quaternion(ReadVector(prefix) ?? default, Prefs.GetFloat(prefix + "W"));
        if (MathF.Abs(rotation.Length() - 1) < 0.01f)
        {
            return rotation;
        }

        ReportNonsense(prefix, rotation);
        return Quaternion.Identity;
    }
}
