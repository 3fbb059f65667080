namespace Hearthwall.Engine.Assets;

/// <summary>An entry of a table file with every field it wrote or inherited.</summary>
internal sealed record TableEntry(string File, string Name, OrderedDictionary<string, TableNode> Fields)
{
    public ContentException Fault(TableNode at, string problem) => new(File, Name, $"line {at.Line}: {problem}");
}
