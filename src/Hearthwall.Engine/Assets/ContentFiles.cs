namespace Hearthwall.Engine.Assets;

/// <summary>The text files of the content folder, by their paths within it.</summary>
public static class ContentFiles
{
    /// <summary>The content folder beside the program.</summary>
    public static string Root => field ??= Path.Combine(AppContext.BaseDirectory, "content");

    public static bool Exists(string path) => File.Exists(Path.Combine(Root, path));

    public static string ReadText(string path) => Exists(path)
        ? File.ReadAllText(Path.Combine(Root, path))
        : throw new ContentException(path, "the whole file", "it is missing");

    /// <summary>The paths of all files with an extension (".svg") in and below a folder, in a stable order.</summary>
    public static IReadOnlyList<string> List(string folder, string extension)
    {
        var directory = Path.Combine(Root, folder);
        return !Directory.Exists(directory) ? [] :
        [
            .. Directory.EnumerateFiles(directory, "*" + extension, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
        ];
    }
}
