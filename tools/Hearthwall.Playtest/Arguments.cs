namespace Hearthwall.Playtest;

/// <summary>The words that follow a verb.</summary>
public sealed class Arguments(params string[] words)
{
    private const string Dashes = "--";

    /// <summary>The first word, which must not be an option.</summary>
    public string Operand => words is [var first, ..] && !IsOption(first)
        ? first
        : throw new UsageException("This verb needs an operand.");

    /// <summary>Refuses an option that a line of usage does not name: ignored, it would test the wrong thing.</summary>
    public void CheckAgainst(string usage)
    {
        if (words.Where(IsOption).Except(usage.Split(' ', '[', ']')).FirstOrDefault() is { } unknown)
        {
            throw new UsageException($"This verb has no option {unknown}.");
        }
    }

    public bool Has(string option) => words.Contains(Dashes + option);

    /// <summary>The word after an option, or null without that option.</summary>
    public string? Text(string option) => Has(option)
        ? words.ElementAtOrDefault(words.IndexOf(Dashes + option) + 1) ?? throw new UsageException($"--{option} needs a value.")
        : null;

    public int Number(string option, int fallback) => Text(option) is not { } text ? fallback
        : int.TryParse(text, out var number) ? number
        : throw new UsageException($"--{option} needs a whole number.");

    public int Count(string option, int fallback) => Number(option, fallback) is > 0 and var count
        ? count
        : throw new UsageException($"--{option} needs a number above 0.");

    /// <summary>The one of some named things that --only asks for, or else all of them.</summary>
    public (string Name, T Value)[] Only<T>((string Name, T Value)[] choices) => Text("only") is not { } only ? choices
        : Array.FindAll(choices, choice => choice.Name == only) is [_] chosen ? chosen
        : throw new UsageException($"--only does not know {only}.");

    /// <summary>How <see cref="Only"/> is written in a line of usage.</summary>
    public static string UsageOfOnly<T>((string Name, T Value)[] choices) =>
        $"[--only {string.Join('|', choices.Select(choice => choice.Name))}]";

    private static bool IsOption(string word) => word.StartsWith(Dashes, StringComparison.Ordinal);
}
