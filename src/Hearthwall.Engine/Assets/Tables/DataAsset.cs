namespace Hearthwall.Engine.Assets;

/// <summary>One named entry of a content table. The table sets the public fields of the derived class.</summary>
public abstract class DataAsset
{
    /// <summary>The name under which the entry stands in its file.</summary>
    public string name { get; internal set; } = "";

    /// <summary>The content file that holds the entry.</summary>
    public string File { get; internal set; } = "";

    /// <summary>Describes something wrong with this entry so that a designer can find it.</summary>
    public ContentException Fault(string problem) => new(File, name, problem);

    public override string ToString() => name;
}
