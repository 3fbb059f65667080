namespace Hearthwall.Engine.Preferences;

/// <summary>A stored value: exactly one of an integer, a float and a text, or none in a change that removes a key.</summary>
public readonly record struct PreferenceValue(int? Integer = null, float? Float = null, string? Text = null)
{
    public bool IsRemoval => Integer is null && Float is null && Text is null;
}
