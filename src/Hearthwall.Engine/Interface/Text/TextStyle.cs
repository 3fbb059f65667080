namespace Hearthwall.Engine.Interface;

/// <summary>How a text is set where its tags say nothing else.</summary>
internal readonly record struct TextStyle(
    float Size, bool IsBold, float SizeTagScale, float LineHeight, float LetterSpacing);
