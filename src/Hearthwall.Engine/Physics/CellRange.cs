namespace Hearthwall.Engine.Physics;

/// <summary>A rectangle of cells on the map, bounds included.</summary>
internal readonly record struct CellRange(int MinX, int MinZ, int MaxX, int MaxZ)
{
    private const float CellSize = 12;
    private const int WidestFiled = 32;

    /// <summary>Too large to file cell by cell, like an endless ground.</summary>
    public bool IsVast => (long)MaxX - MinX > WidestFiled || (long)MaxZ - MinZ > WidestFiled;

    public static CellRange Of(in Solid solid)
    {
        var (min, max) = (solid.Center.XZ() - solid.Reach, solid.Center.XZ() + solid.Reach);
        return new CellRange(Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));
    }

    private static int Cell(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate / CellSize), -1e6f, 1e6f);
}
