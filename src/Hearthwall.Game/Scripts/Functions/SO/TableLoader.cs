namespace Hearthwall.Game;

/// <summary>The loading that all content tables share: fill the list once, then index it by key.</summary>
internal static class TableLoader
{
    /// <summary>The folder that stands for all content.</summary>
    public const string Everywhere = "";

    /// <summary>Fills a list that is still empty. Returns whether it did.</summary>
    public static bool Fill<T>(string folder, List<T> list, Predicate<T>? isDropped = null)
        where T : DataAsset, new()
    {
        if (list.Count > 0)
        {
            return false;
        }

        list.AddRange(Runtime.Catalog.Tables.LoadAll<T>(folder));
        if (isDropped != null)
        {
            list.RemoveAll(isDropped);
        }

        return true;
    }

    /// <summary>Fills a list that is still empty, and its index. Returns whether it did.</summary>
    public static bool Fill<TKey, T>(
        string folder, List<T> list, Dictionary<TKey, T> index, Func<T, TKey> keyOf, Predicate<T>? isDropped = null)
        where TKey : notnull
        where T : DataAsset, new()
    {
        if (!Fill(folder, list, isDropped))
        {
            return false;
        }

        foreach (var asset in list)
        {
            var key = keyOf(asset);
            if (!index.TryAdd(key, asset))
            {
                throw asset.Fault($"duplicate key '{key}', already taken by {index[key].File}: {index[key].name}");
            }
        }

        return true;
    }

    /// <summary>Looks a key up in a table, loading the table first if need be.</summary>
    public static T? Find<TKey, T>(bool isLoad, Action<string> load, Dictionary<TKey, T> index, TKey key)
        where TKey : notnull
    {
        Ensure(isLoad, load);
        return index.TryGetValue(key, out var found) ? found : default;
    }

    /// <summary>A table's list, loading the table first if need be.</summary>
    public static List<T> All<T>(bool isLoad, Action<string> load, List<T> list)
    {
        Ensure(isLoad, load);
        return list;
    }

    /// <summary>The key of a wave table: the digits that end its name.</summary>
    public static int NumberOf(DataAsset asset) => asset.name is [.., >= '0' and <= '9']
        ? GameTool.GetNumber(asset.name)
        : throw asset.Fault("the name of a wave table must end in its number");

    public static void Ensure(bool isLoad, Action<string> load)
    {
        if (!isLoad)
        {
            load(Everywhere);
        }
    }
}
