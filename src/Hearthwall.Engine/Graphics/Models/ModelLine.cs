namespace Hearthwall.Engine.Graphics;

/// <summary>
/// One line of a model file: a keyword, arguments by position, then options by name. It remembers which words
/// were read, so that a misspelt option is an error instead of being ignored.
/// </summary>
internal sealed class ModelLine(string file, int number, string[] words)
{
    private readonly bool[] read = new bool[words.Length];

    public string Keyword => words[0];

    public static ModelLine[] Split(string file, string text) =>
        [.. ContentText.Lines(text).Select(line => new ModelLine(file, line.Number, line.Words))];

    public ContentException Error(string problem) => new(file, $"line {number}", problem);

    public string Argument(int index, string meaning)
    {
        if (index >= words.Length)
        {
            throw Error($"expected {meaning} after '{words[^1]}'");
        }

        read[index] = true;
        return words[index];
    }

    public bool Has(string flag) => Locate(flag) > 0;

    public string? Word(string option) => Locate(option) is > 0 and var at ? Argument(at + 1, "a value") : null;

    public float Number(string option, float fallback) => Word(option) is { } word ? Numbers(word, 1, 1)[0] : fallback;

    public int Count(string option, int fallback, int least = 1)
    {
        var count = Number(option, fallback);
        return count >= least && float.IsInteger(count)
            ? (int)count
            : throw Error($"'{option}' needs a whole number of at least {least}");
    }

    public Vector3? Point(string option) => Word(option) is { } word ? new Vector3(Numbers(word, 3, 3)) : null;

    /// <summary>Two numbers, or one that stands for both.</summary>
    public Vector2? Pair(string option) =>
        Word(option) is { } word && Numbers(word, 1, 2) is var n ? new Vector2(n[0], n[^1]) : null;

    /// <summary>Width, height and depth. One number stands for all three; with two, depth equals width.</summary>
    public Vector3 Size(string word) => Numbers(word, 1, 3) switch
    {
        [var all] => new Vector3(all),
        [var width, var height] => new Vector3(width, height, width),
        var three => new Vector3(three),
    };

    /// <summary>The run of x,y pairs that follows an option.</summary>
    public Vector2[] Points(string option, int least)
    {
        var points = new List<Vector2>();
        for (var i = Locate(option) + 1; i > 1 && i < words.Length && !char.IsLetter(words[i][0]); i++)
        {
            points.Add(new Vector2(Numbers(Argument(i, "a point"), 2, 2)));
        }

        return points.Count >= least ? [.. points] : throw Error($"'{option}' needs at least {least} points");
    }

    public float[] Numbers(string word, int least, int most)
    {
        var parts = word.Split(',');
        if (parts.Length < least || parts.Length > most)
        {
            throw Error($"'{word}' should have {(least == most ? $"{least}" : $"{least} to {most}")} number(s)");
        }

        return Array.ConvertAll(parts, part => ContentText.ParseNumber(part) ?? throw Error($"'{part}' is not a number"));
    }

    public void RejectUnreadWords()
    {
        if (Array.IndexOf(read, false, 1) is > 0 and var at)
        {
            throw Error($"'{Keyword}' does not understand '{words[at]}'");
        }
    }

    private int Locate(string option)
    {
        var at = Array.IndexOf(words, option, 1);
        if (at > 0)
        {
            read[at] = true;
        }

        return at;
    }
}
