using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>
/// The connected cells of one kind within one tile. There are few patches, so after any change the whole map is sorted
/// into regions again by flooding patches rather than cells.
/// </summary>
internal sealed class NavPatch(NavArea area)
{
    private Region walking;
    private Region jumping;

    public NavArea Area { get; } = area;

    public List<NavCell> Cells { get; } = [];

    public List<NavPatch> Neighbors { get; } = [];

    public List<NavPatch> LadderNeighbors { get; } = [];

    public double Size { get; set; }

    /// <summary>Some corner in its cells keeps what it saw, which a later change of the ground may make stale.</summary>
    public bool HasSights { get; set; }

    /// <summary>Its place among the map's patches, given out afresh after each change of the ground.</summary>
    public int Index { get; set; }

    /// <summary>Its tile has been rebuilt since; whoever holds one of its cells must find the ground again.</summary>
    public bool IsRetired { get; private set; }

    /// <summary>Rises whenever the openings of its cells change while it stays, as when a neighbouring tile is rebuilt.</summary>
    public int Changes { get; private set; }

    private static int edits;

    /// <summary>
    /// Rises whenever any patch anywhere is retired or changes, so that what was seen can be trusted at a glance. Tiles
    /// are built on several threads at once, and an edit lost between them could bring back a value already trusted.
    /// </summary>
    public static int Edits => Volatile.Read(ref edits);

    /// <summary>The number of the last look all round a corner that passed through it; see <see cref="CornerLook"/>.</summary>
    public int LookedThrough { get; set; }

    public void Retire()
    {
        IsRetired = true;
        Interlocked.Increment(ref edits);
    }

    /// <summary>Its cells' openings into a rebuilt neighbour are made again.</summary>
    public void Reopen()
    {
        Changes++;
        Interlocked.Increment(ref edits);
    }

    /// <summary>Gathers the cells of its own kind that a cell leads to, and meets the patches beyond them.</summary>
    [MethodImpl(HotPath.Options)]
    public static NavPatch Grow(NavCell seed)
    {
        var patch = new NavPatch(seed.Area);
        seed.Patch = patch;
        patch.Cells.Add(seed);
        for (var i = 0; i < patch.Cells.Count; i++)
        {
            patch.Size += patch.Cells[i].Size;
            foreach (var portal in patch.Cells[i].Portals)
            {
                if (portal.To.Patch is not null)
                {
                    patch.Meet(portal.To.Patch);
                }
                else if (portal.To.Area == patch.Area)
                {
                    portal.To.Patch = patch;
                    patch.Cells.Add(portal.To);
                }
            }
        }

        return patch;
    }

    /// <summary>Everything that can be reached from here by an agent with this mask.</summary>
    public ref Region RegionFor(NavArea areas) => ref (areas & NavArea.Jump) != 0 ? ref jumping : ref walking;

    public void Meet(NavPatch other)
    {
        if (other != this && !Neighbors.Contains(other))
        {
            Neighbors.Add(other);
            other.Neighbors.Add(this);
        }
    }

    /// <summary>A number shared by all patches that reach each other, and their area in square units.</summary>
    internal readonly record struct Region(int Id, double Size);
}
