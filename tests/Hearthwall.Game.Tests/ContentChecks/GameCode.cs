using System.Text.RegularExpressions;

namespace Hearthwall.Game.Tests.ContentChecks;

/// <summary>The game's source, read as text, for the names that its rules use.</summary>
internal static partial class GameCode
{
    private const string Declaration = "UpgradeType.cs";

    /// <summary>Every upgrade whose name the game's code uses, outside comments and the enumeration itself.</summary>
    public static HashSet<UpgradeType> NamedUpgrades()
    {
        var names = Enum.GetNames<UpgradeType>().ToHashSet();
        var files = Directory.EnumerateFiles(SourceFolder(), "*.cs", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) != Declaration).ToList();
        Assert.NotEmpty(files);
        return files.SelectMany(path => Words().Matches(Comments().Replace(File.ReadAllText(path), "")))
            .Select(word => word.Value).Where(names.Contains).Select(Enum.Parse<UpgradeType>).ToHashSet();
    }

    /// <summary>The tests run from the build's output below the repository, whose src folder holds the game.</summary>
    private static string SourceFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var source = Path.Combine(folder.FullName, "src", "Hearthwall.Game");
            if (Directory.Exists(source))
            {
                return source;
            }
        }

        throw new DirectoryNotFoundException("No src/Hearthwall.Game above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comments();

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Words();
}
