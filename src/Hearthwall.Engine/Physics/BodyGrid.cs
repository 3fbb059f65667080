/*
 * Keeps a list of bodies per map cell, plus one list for bodies whose range is too vast to file
 * that way. Add and Remove walk the same cells, so a body must be removed with the range it was
 * added under. Search gathers the vast bodies and then the cells in range, using marks on the
 * bodies to skip repeats.
 */
using System.Runtime.InteropServices;

namespace Hearthwall.Engine.Physics;

/// <summary>Bodies filed by the map cells they touch, so that a search costs what is near and not what exists.</summary>
internal sealed class BodyGrid
{
    /// <summary>
    /// Shared by all grids because the marks sit on the bodies, and one body can be filed in
    /// several grids.
    /// </summary>
    private static int searchCount;

    private readonly Dictionary<long, List<Body>> cells = [];
    private readonly List<Body> vast = [];

    public void Add(Body body, CellRange range)
    {
        if (range.IsVast)
        {
            vast.Add(body);
            return;
        }

        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var z = range.MinZ; z <= range.MaxZ; z++)
            {
                (CollectionsMarshal.GetValueRefOrAddDefault(cells, Key(x, z), out _) ??= []).Add(body);
            }
        }
    }

    public void Remove(Body body, CellRange range)
    {
        if (range.IsVast)
        {
            vast.RemoveSame(body);
            return;
        }

        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var z = range.MinZ; z <= range.MaxZ; z++)
            {
                cells[Key(x, z)].RemoveSame(body);
            }
        }
    }

    /// <summary>Fills a list with every body that may touch the range, each once.</summary>
    public void Search(CellRange range, List<Body> found)
    {
        found.Clear();
        // Vast bodies need no mark, since they are in no cell of this grid.
        found.AddRange(vast);
        searchCount++;
        if (range.IsVast)
        {
            foreach (var cell in cells.Values)
            {
                Collect(cell, found);
            }

            return;
        }

        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var z = range.MinZ; z <= range.MaxZ; z++)
            {
                if (cells.TryGetValue(Key(x, z), out var cell))
                {
                    Collect(cell, found);
                }
            }
        }
    }

    /// <summary>
    /// CellRange clamps z to a million either way, a span below the multiplier, so no two cells
    /// share a key.
    /// </summary>
    private static long Key(int x, int z) => x * 4_000_037L + z;

    private static void Collect(List<Body> cell, List<Body> found)
    {
        foreach (var body in cell)
        {
            if (body.SearchMark != searchCount)
            {
                body.SearchMark = searchCount;
                found.Add(body);
            }
        }
    }
}
