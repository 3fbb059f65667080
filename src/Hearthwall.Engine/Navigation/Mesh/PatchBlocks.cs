namespace Hearthwall.Engine.Navigation;

/// <summary>
/// The patches of one kind of walker, sorted into blocks: sets that stay joined when any single patch is taken away.
/// Blocks meet only at single patches, and between two patches in different blocks every way leads through the same
/// chain of blocks.
/// </summary>
internal sealed class PatchBlocks
{
    private int[] neighborStart = [];
    private int[] neighbors = [];
    private int[] patchBlockStart = [];
    private int[] patchBlocks = [];
    private int[] blockPatchStart = [];
    private int[] blockPatches = [];
    private int[] memberPatches = [];
    private int[] memberBlocks = [];
    private int membershipCount;
    private int blockCount;
    private int patchCount;
    private int[] found = [];
    private int[] lowest = [];
    private int[] nextNeighbor = [];
    private int[] inBlock = [];
    private (int Patch, int Parent)[] walk = [];
    private (int From, int To)[] edges = [];
    private int[] parent = [];
    private int[] depth = [];
    private int[] tree = [];
    private int[] queue = [];

    /// <summary>The version of the ground that the blocks were last found for.</summary>
    public int Version { get; private set; } = -1;

    /// <summary>Sorts the patches afresh, in buffers kept from the last time, so that a change of ground costs no garbage.</summary>
    public void Build(List<NavPatch> patches, NavArea areas, int version)
    {
        Version = version;
        patchCount = patches.Count;
        FindNeighbors(patches, areas);
        FindBlocks();

        // Each membership once by patch and once by block.
        var byPatch = memberPatches.AsSpan(0, membershipCount);
        var byBlock = memberBlocks.AsSpan(0, membershipCount);
        Buffers.Group(byPatch, byBlock, patchCount, ref patchBlockStart, ref patchBlocks);
        Buffers.Group(byBlock, byPatch, blockCount, ref blockPatchStart, ref blockPatches);
        HangFromRoots();
    }

    /// <summary>
    /// Patches and blocks, joined where a patch belongs to a block, form a forest: each tree is hung from its first
    /// node, so that the one chain between two nodes is found by climbing from both to where they meet.
    /// </summary>
    private void HangFromRoots()
    {
        var count = patchCount + blockCount;
        Buffers.Grow(ref parent, count);
        Buffers.Grow(ref depth, count);
        Buffers.Grow(ref tree, count);
        Buffers.Grow(ref queue, count);
        Array.Fill(tree, -1, 0, count);
        for (var root = 0; root < count; root++)
        {
            if (tree[root] >= 0)
            {
                continue;
            }

            (tree[root], parent[root], depth[root]) = (root, -1, 0);
            int head = 0, tail = 0;
            queue[tail++] = root;
            while (head < tail)
            {
                var node = queue[head++];
                var (first, last) = Links(node);
                for (var i = first; i < last; i++)
                {
                    var next = node < patchCount ? patchCount + patchBlocks[i] : blockPatches[i];
                    if (tree[next] < 0)
                    {
                        (tree[next], parent[next], depth[next]) = (root, node, depth[node] + 1);
                        queue[tail++] = next;
                    }
                }
            }
        }
    }

    /// <summary>Where a node's run of links begins and ends: a patch's blocks, or a block's patches.</summary>
    private (int First, int Last) Links(int node) => node < patchCount
        ? (patchBlockStart[node], patchBlockStart[node + 1])
        : (blockPatchStart[node - patchCount], blockPatchStart[node - patchCount + 1]);

    public bool ShareBlock(int a, int b)
    {
        for (var i = patchBlockStart[a]; i < patchBlockStart[a + 1]; i++)
        {
            for (var j = patchBlockStart[b]; j < patchBlockStart[b + 1]; j++)
            {
                if (patchBlocks[i] == patchBlocks[j])
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Marks the patches of the blocks between two patches, and their neighbours; returns how many it marked, or
    /// more than all of them where the two are not joined.
    /// </summary>
    public int MarkChain(int from, int to, int[] marks, int mark)
    {
        if (tree[from] != tree[to])
        {
            return int.MaxValue;
        }

        // Patches are numbered first and blocks after them; the chain alternates between the two.
        var marked = 0;
        while (from != to)
        {
            ref var deeper = ref depth[from] >= depth[to] ? ref from : ref to;
            marked += MarkIfBlock(deeper, marks, mark);
            deeper = parent[deeper];
        }

        return marked + MarkIfBlock(from, marks, mark);
    }

    private int MarkIfBlock(int node, int[] marks, int mark)
    {
        if (node < patchCount)
        {
            return 0;
        }

        var marked = 0;
        var (first, last) = Links(node);
        for (var i = first; i < last; i++)
        {
            marked += MarkWithNeighbors(blockPatches[i], marks, mark);
        }

        return marked;
    }

    private int MarkWithNeighbors(int patch, int[] marks, int mark)
    {
        var marked = Mark(patch, marks, mark);
        for (var i = neighborStart[patch]; i < neighborStart[patch + 1]; i++)
        {
            marked += Mark(neighbors[i], marks, mark);
        }

        return marked;
    }

    private static int Mark(int patch, int[] marks, int mark)
    {
        if (marks[patch] == mark)
        {
            return 0;
        }

        marks[patch] = mark;
        return 1;
    }

    private void FindNeighbors(List<NavPatch> patches, NavArea areas)
    {
        Buffers.Grow(ref neighborStart, patchCount + 1);
        var count = 0;
        for (var p = 0; p < patchCount; p++)
        {
            neighborStart[p] = count;
            if ((patches[p].Area & areas) == 0)
            {
                continue;
            }

            AddAdmitted(patches, patches[p].Neighbors, areas, ref count);
            if ((areas & NavArea.Jump) != 0)
            {
                AddAdmitted(patches, patches[p].LadderNeighbors, areas, ref count);
            }
        }

        neighborStart[patchCount] = count;
    }

    private void AddAdmitted(List<NavPatch> patches, List<NavPatch> candidates, NavArea areas, ref int count)
    {
        foreach (var neighbor in candidates)
        {
            if (!neighbor.IsRetired && (neighbor.Area & areas) != 0 && patches[neighbor.Index] == neighbor)
            {
                Buffers.Append(ref neighbors, ref count, neighbor.Index);
            }
        }
    }

    /// <summary>Finds the blocks by one walk through the patches, depth first, without recursion.</summary>
    private void FindBlocks()
    {
        Buffers.Grow(ref found, patchCount);
        Buffers.Grow(ref lowest, patchCount);
        Buffers.Grow(ref nextNeighbor, patchCount);
        Buffers.Grow(ref inBlock, patchCount);
        Array.Clear(found);
        Array.Clear(inBlock);
        Buffers.Grow(ref walk, patchCount);
        Buffers.Grow(ref edges, neighborStart[patchCount] + 1);
        int order = 0, depth = 0, edgeCount = 0;
        (blockCount, membershipCount) = (0, 0);
        for (var root = 0; root < patchCount; root++)
        {
            if (found[root] != 0)
            {
                continue;
            }

            found[root] = lowest[root] = ++order;
            nextNeighbor[root] = neighborStart[root];
            walk[depth++] = (root, -1);
            while (depth > 0)
            {
                var (patch, parent) = walk[depth - 1];
                if (nextNeighbor[patch] < neighborStart[patch + 1])
                {
                    var next = neighbors[nextNeighbor[patch]++];
                    if (found[next] == 0)
                    {
                        found[next] = lowest[next] = ++order;
                        nextNeighbor[next] = neighborStart[next];
                        edges[edgeCount++] = (patch, next);
                        walk[depth++] = (next, patch);
                    }
                    else if (next != parent && found[next] < found[patch])
                    {
                        edges[edgeCount++] = (patch, next);
                        lowest[patch] = Math.Min(lowest[patch], found[next]);
                    }

                    continue;
                }

                depth--;
                if (parent < 0)
                {
                    continue;
                }

                lowest[parent] = Math.Min(lowest[parent], lowest[patch]);
                if (lowest[patch] >= found[parent])
                {
                    var block = blockCount++;
                    (int From, int To) edge;
                    do
                    {
                        edge = edges[--edgeCount];
                        Join(edge.From, block);
                        Join(edge.To, block);
                    }
                    while (edge != (parent, patch));
                }
            }
        }
    }

    private void Join(int patch, int block)
    {
        if (inBlock[patch] != block + 1)
        {
            inBlock[patch] = block + 1;
            Buffers.Grow(ref memberPatches, membershipCount + 1);
            Buffers.Grow(ref memberBlocks, membershipCount + 1);
            (memberPatches[membershipCount], memberBlocks[membershipCount]) = (patch, block);
            membershipCount++;
        }
    }
}
