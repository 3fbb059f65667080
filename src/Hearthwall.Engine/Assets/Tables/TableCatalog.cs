using System.Collections.Concurrent;

namespace Hearthwall.Engine.Assets;

/// <summary>Knows which files hold the assets of each data type, and makes fresh assets from them.</summary>
public sealed class TableCatalog
{
    private const string Root = "tables/";

    [KeptAcrossRuns]
    private static readonly ConcurrentDictionary<(string File, string Text), IReadOnlyList<TableEntry>> Parsed = [];

    private readonly Dictionary<Type, string[]> filesByType = [];
    private readonly TableBinder binder = new();

    /// <summary>Parses every table ahead of its use. Any thread may call it.</summary>
    public static void Prepare()
    {
        foreach (var file in ContentFiles.List(Root, ".yaml"))
        {
            EntriesOf(file);
        }
    }

    /// <summary>Names the files, under "tables/", that hold the assets of a type. Assets load in this order.</summary>
    public void Add<T>(params string[] files) where T : DataAsset, new() => filesByType[typeof(T)] = files;

    /// <summary>Lets tables name things of a type by path; <paramref name="find"/> gives null for an unknown one.</summary>
    public void FindByPath<T>(Func<string, T?> find) where T : class => binder.FindByPath(typeof(T), find);

    /// <summary>Every asset of the type in the files under a folder; the empty text means everywhere.</summary>
    public List<T> LoadAll<T>(string folder) where T : DataAsset, new()
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + '/';
        var entries = filesByType.GetValueOrDefault(typeof(T), [])
            .Where(file => file.StartsWith(prefix, StringComparison.Ordinal))
            .SelectMany(file => EntriesOf(Root + file));
        return [.. entries.Select(binder.Make<T>)];
    }

    /// <summary>The assets of a table given as text; <paramref name="file"/> only names it in reports.</summary>
    public List<T> Read<T>(string file, string text) where T : DataAsset, new() =>
        [.. TableDocument.Read(file, text).Select(binder.Make<T>)];

    private static IReadOnlyList<TableEntry> EntriesOf(string file) =>
        Parsed.GetOrAdd((file, ContentFiles.ReadText(file)), static key => TableDocument.Read(key.File, key.Text));
}
