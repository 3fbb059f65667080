namespace Hearthwall.Game;

/// <summary>What a content table tells the loading that all tables share.</summary>
/// <typeparam name="TSelf">The table's own class.</typeparam>
/// <typeparam name="TKey">What an entry is found by.</typeparam>
public interface ITableEntry<TSelf, TKey>
{
    static abstract TKey KeyOf(TSelf entry);

    /// <summary>Whether an entry is left out when the table loads.</summary>
    static virtual bool IsDropped(TSelf entry) => false;

    /// <summary>Works out what the table derives from its entries, once they are all in.</summary>
    static virtual void OnLoaded(List<TSelf> entries)
    {
    }
}

/// <summary>
/// The static side that every content table shares: its entries in the order the content gives them, an index by
/// key, and whether they are in. A lookup loads the table first if need be. Each table class names itself, so that
/// each has statics of its own.
/// </summary>
/// <typeparam name="TSelf">The table's own class.</typeparam>
/// <typeparam name="TKey">What an entry is found by.</typeparam>
public abstract class ContentTable<TSelf, TKey> : DataAsset
    where TSelf : ContentTable<TSelf, TKey>, ITableEntry<TSelf, TKey>, new()
    where TKey : notnull
{
    public static bool isLoad;

    private protected static List<TSelf> entries = [];
    private protected static Dictionary<TKey, TSelf> index = [];

    public static void Load(string folder)
    {
        if (TableLoader.Fill(folder, entries, index, TSelf.KeyOf, TSelf.IsDropped))
        {
            TSelf.OnLoaded(entries);
        }

        isLoad = true;
    }

    public static TSelf? Get(TKey key) => TableLoader.Find(isLoad, Load, index, key);

    public static List<TSelf> GetAll() => TableLoader.All(isLoad, Load, entries);
}
