using Hearthwall.Desktop.Rendering.World;

namespace Hearthwall.Desktop.Rendering.Floor;

/// <summary>
/// A grid over the ground in view that tells how deep inside the cloud each place lies. All the fog squares go into
/// the one grid, so the cloud has no seams; where there is no ground there is cloud too.
/// </summary>
internal sealed class CloudField
{
    /// <summary>The depth, in world units, from which the cloud is at its fullest.</summary>
    public const float FullDepth = 15;

    public const float CellSize = 2.5f;

    /// <summary>The grid moves in steps of this many cells, so that panning seldom rebuilds it.</summary>
    private const int Stride = 8;

    private readonly List<Renderer> squares = [];
    private float[] depths = [];
    private int signature;

    /// <summary>The world's x and z at the grid's first corner.</summary>
    public Vector2 Origin { get; private set; }

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    public ReadOnlySpan<float> Depths => depths.AsSpan(0, Columns * Rows);

    public void Clear() => squares.Clear();

    /// <summary>Adds a square of ground or of fog.</summary>
    public void Add(Renderer square) => squares.Add(square);

    /// <summary>Brings the grid up to date with the view and the squares; false if nothing had changed.</summary>
    public bool Update(in GroundWindow window)
    {
        Cover(window);
        var previous = signature;
        signature = Sign();
        if (signature == previous)
        {
            return false;
        }

        if (depths.Length < Columns * Rows)
        {
            depths = new float[Columns * Rows];
        }

        Array.Fill(depths, FullDepth);
        StampAll<GroundRenderer>();
        StampAll<FogRenderer>();
        Sweep(1);
        Sweep(-1);
        return true;
    }

    public float DepthAt(Vector3 point)
    {
        var cell = (new Vector2(point.X, point.Z) - Origin) / CellSize - new Vector2(0.5f);
        cell = Vector2.Clamp(cell, Vector2.Zero, new Vector2(Columns - 1.001f, Rows - 1.001f));
        var (column, row) = ((int)cell.X, (int)cell.Y);
        var i = row * Columns + column;
        var near = float.Lerp(depths[i], depths[i + 1], cell.X - column);
        var far = float.Lerp(depths[i + Columns], depths[i + Columns + 1], cell.X - column);
        return float.Lerp(near, far, cell.Y - row);
    }

    /// <summary>Only the last few units of depth let the land show, so a fade hurries through the rest.</summary>
    private static float DepthOf(float cover) => FullDepth * cover * cover;

    private void Cover(in GroundWindow window)
    {
        const float step = Stride * CellSize;
        var center = window.PointAt((window.Min + window.Max) / 2);
        var reach = (Vector3.Abs(window.Across) * window.Size.X + Vector3.Abs(window.Along) * window.Size.Y) / 2
            + new Vector3(2 * FullDepth);
        Origin = new Vector2(MathF.Floor((center.X - reach.X) / step), MathF.Floor((center.Z - reach.Z) / step)) * step;
        Columns = ((int)(2 * reach.X / step) + 2) * Stride;
        Rows = ((int)(2 * reach.Z / step) + 2) * Stride;
    }

    private int Sign()
    {
        var sum = HashCode.Combine(Origin, Columns, Rows);
        foreach (var square in squares)
        {
            var material = square.Material;
            sum += HashCode.Combine(
                square, square.Position, square.Entity.WorldScale,
                material.GetTexture(FogRenderer.MaskProperty), material.GetFloat(FogRenderer.FadeProperty));
        }

        return sum;
    }

    private void StampAll<T>()
    {
        foreach (var square in squares)
        {
            // Fog that lies below the ground is hidden by it.
            if (square is T && (square is GroundRenderer || square.Position.Y > 0))
            {
                Stamp(square);
            }
        }
    }

    private void Stamp(Renderer square)
    {
        var (center, scale) = (square.Position, square.Entity.WorldScale);
        var size = new Vector2(scale.X, scale.Z)
            * ((square is FogRenderer ? FogRenderer.Size : GroundRenderer.Size) / CellSize);
        var corner = (new Vector2(center.X, center.Z) - Origin) / CellSize - size / 2;
        var first = Vector2.Max(Vector2.Round(corner), Vector2.Zero);
        var end = Vector2.Min(Vector2.Round(corner + size), new Vector2(Columns, Rows));
        for (var row = (int)first.Y; row < end.Y; row++)
        {
            for (var column = (int)first.X; column < end.X; column++)
            {
                ref var depth = ref depths[row * Columns + column];
                var fraction = (new Vector2(column + 0.5f, row + 0.5f) - corner) / size;
                depth = square is FogRenderer fog ? MathF.Max(depth, DepthOf(fog.CoverAt(fraction))) : 0;
            }
        }
    }

    /// <summary>One of the two sweeps that limit each cell to its distance from clearer cells.</summary>
    private void Sweep(int direction)
    {
        const float diagonal = CellSize * 1.414f;
        var back = direction * Columns;
        for (var y = 1; y < Rows - 1; y++)
        {
            for (var x = 1; x < Columns - 1; x++)
            {
                var i = direction > 0 ? y * Columns + x : (Rows - y) * Columns - 1 - x;
                var straight = MathF.Min(depths[i - direction], depths[i - back]) + CellSize;
                var slanted = MathF.Min(depths[i - back - 1], depths[i - back + 1]) + diagonal;
                depths[i] = MathF.Min(depths[i], MathF.Min(straight, slanted));
            }
        }
    }
}
