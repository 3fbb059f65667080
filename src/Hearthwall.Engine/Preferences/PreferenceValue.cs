namespace Hearthwall.Engine.Preferences;

/// <summary>A stored value: exactly one of an integer, a float and a text.</summary>
public readonly record struct PreferenceValue(int? Integer = null, float? Float = null, string? Text = null);
