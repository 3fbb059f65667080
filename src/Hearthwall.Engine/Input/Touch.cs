namespace Hearthwall.Engine.Input;

/// <summary>One finger on the screen. The raw position is where it first came down.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 RawPosition);
