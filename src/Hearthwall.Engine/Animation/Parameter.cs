namespace Hearthwall.Engine.Animation;

/// <summary>A named value of a machine. Each animator keeps its own, bools and triggers as 0 or 1.</summary>
public sealed record Parameter(string Name, int Slot, float Initial, bool IsTrigger);
