namespace Hearthwall.Playtest;

/// <summary>The words that follow a verb.</summary>
public sealed class Arguments(params string[] words)
{
    /// <summary>The first word, which must not be an option.</summary>
    public string Operand => words is [var first, ..] && !first.StartsWith("--", StringComparison.Ordinal)
        ? first
        : throw new UsageException("This verb needs an operand.");

    public bool Has(string option) => words.Contains("--" + option);

    public string Text(string option, string fallback) => !Has(option)
        ? fallback
        : words.ElementAtOrDefault(Array.IndexOf(words, "--" + option) + 1) ?? throw new UsageException($"--{option} needs a value.");

    public int Number(string option, int fallback) => int.TryParse(Text(option, $"{fallback}"), out var number)
        ? number
        : throw new UsageException($"--{option} needs a whole number.");
}
