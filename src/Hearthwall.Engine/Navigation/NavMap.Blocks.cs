namespace Hearthwall.Engine.Navigation;

// Where the ground narrows to a single way. Between two places that only such ways join, a path passes through the
// same patches whichever way it turns, and a search need look nowhere else: in a maze that spares nearly all of it.
public sealed partial class NavMap
{
    /// <summary>Narrowing the search is not worth its cost unless it leaves out at least this share of the ground.</summary>
    private const double WorthNarrowing = 0.5;

    private readonly Dictionary<NavArea, PatchBlocks> blocksFor = [];
    private readonly List<NavPatch> indexed = [];
    private int indexedVersion = -1;
    private int narrowings;

    /// <summary>
    /// Marks in <paramref name="marks"/> the patches that a path between two spots can use: those of the blocks along
    /// the one chain that joins them, and the patches beside those, where a path may cut a corner. Returns the mark,
    /// or 0 where nothing would be left out worth the trouble and the whole ground is open to the search.
    /// </summary>
    internal int Narrow(in NavSpot start, in NavSpot end, NavArea areas, ref int[] marks)
    {
        NavPatch from = start.Cell.Patch, to = end.Cell.Patch;
        if (from == to || from.IsRetired || to.IsRetired || from.RegionFor(areas).Id != to.RegionFor(areas).Id)
        {
            return 0;
        }

        var blocks = BlocksFor(areas);
        if (blocks.ShareBlock(from.Index, to.Index))
        {
            return 0;
        }

        if (marks.Length < indexed.Count)
        {
            marks = new int[indexed.Count];
        }

        var mark = ++narrowings;
        var marked = blocks.MarkChain(from.Index, to.Index, marks, mark);
        return marked > WorthNarrowing * indexed.Count ? 0 : mark;
    }

    /// <summary>The blocks for walkers on these kinds of ground, found again only after the ground has changed.</summary>
    private PatchBlocks BlocksFor(NavArea areas)
    {
        IndexPatches();

        if (!blocksFor.TryGetValue(areas, out var blocks))
        {
            blocks = new PatchBlocks();
            blocksFor.Add(areas, blocks);
        }

        if (blocks.Version != Version)
        {
            blocks.Build(indexed, areas, Version);
        }

        return blocks;
    }

    /// <summary>Numbers the patches afresh, once for each version of the ground.</summary>
    private void IndexPatches()
    {
        if (indexedVersion == Version)
        {
            return;
        }

        indexed.Clear();
        foreach (var tile in tiles)
        {
            foreach (var patch in tile.Patches)
            {
                patch.Index = indexed.Count;
                indexed.Add(patch);
            }
        }

        indexedVersion = Version;
    }
}
