namespace Hearthwall.Engine.Animation;

/// <summary>A named moment of a clip; <paramref name="At"/> runs from 0 at its start to 1 at its end.</summary>
public readonly record struct ClipEvent(float At, string Name);
