namespace Hearthwall.Engine.Assets;

/// <summary>An immutable value of a table file, with the line it was written on.</summary>
internal abstract record TableNode(long Line)
{
    /// <summary>A number, flag, name or text, not yet given a type.</summary>
    public sealed record Scalar(long Line, string Text) : TableNode(Line);

    /// <summary>A list of values.</summary>
    public sealed record Sequence(long Line, IReadOnlyList<TableNode> Items) : TableNode(Line);

    /// <summary>Values under unique keys, in the order written.</summary>
    public sealed record Mapping(long Line, OrderedDictionary<string, TableNode> Pairs) : TableNode(Line);
}
