namespace Hearthwall.Engine.Assets;

/// <summary>A fault in a content file, named so that whoever edits the file can find it.</summary>
public sealed class ContentException(string file, string entry, string problem)
    : Exception($"content/{file}, {entry}: {problem}")
{
    public string File => file;

    public string Entry => entry;
}
