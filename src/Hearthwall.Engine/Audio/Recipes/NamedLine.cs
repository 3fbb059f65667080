namespace Hearthwall.Engine.Audio;

/// <summary>A line of notation under a name: an instrument's part, or a phrase.</summary>
internal readonly record struct NamedLine(string name, string text);
