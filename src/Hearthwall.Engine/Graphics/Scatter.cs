namespace Hearthwall.Engine.Graphics;

/// <summary>
/// Repeatable chance for looks: the same three numbers always give the same value, and nothing is used up.
/// </summary>
public static class Scatter
{
    private const double GoldenTurn = 0.381966;

    /// <summary>A value in [0, 1).</summary>
    public static float Fraction(int a, int b, int c) =>
        (Stir(Stir(Stir((uint)a) + (uint)b) + (uint)c) >> 8) / 16777216f;

    /// <summary>A value in [0, 1). Those of successive numbers spread evenly, however many there are.</summary>
    internal static double Evenly(int number) => number * GoldenTurn % 1;

    private static uint Stir(uint bits)
    {
        bits = (bits + 0x3C6EF35Bu) * 0x9E3779B1u;
        bits = (bits ^ (bits >> 15)) * 0xB5297A4Du;
        return bits ^ (bits >> 14);
    }
}
