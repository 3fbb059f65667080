namespace Hearthwall.Engine.Particles;

/// <summary>The range from which each particle draws a value; a single number is a range of one value.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float At(float fraction) => float.Lerp(Min, Max, fraction);
}
