using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>
/// The cones waiting to be followed, least priority first: a heap with four children to a node, held in one array of
/// small entries. Cones of equal priority come out in the order that the heap's arrangement gives them, the same for
/// the same calls, so that a search is repeated exactly.
/// </summary>
internal sealed class ConeQueue(int capacity)
{
    private const int Arity = 4;

    private Node[] nodes = new Node[capacity];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Enqueue(int cone, double priority)
    {
        Buffers.Grow(ref nodes, Count + 1);
        var at = Count++;
        while (at > 0)
        {
            var parent = (at - 1) / Arity;
            if (!(priority < nodes[parent].Priority))
            {
                break;
            }

            nodes[at] = nodes[parent];
            at = parent;
        }

        nodes[at] = new Node(priority, cone);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryDequeue(out int cone)
    {
        if (Count == 0)
        {
            cone = 0;
            return false;
        }

        cone = nodes[0].Cone;
        if (--Count > 0)
        {
            SiftDown(nodes[Count]);
        }

        return true;
    }

    /// <summary>Settles a node from the top of the heap, below every child that comes before it.</summary>
    [MethodImpl(HotPath.Options)]
    private void SiftDown(Node node)
    {
        var (at, count) = (0, Count);
        for (var child = 1; child < count; child = at * Arity + 1)
        {
            var least = child;
            var last = Math.Min(child + Arity, count);
            for (var next = child + 1; next < last; next++)
            {
                if (nodes[next].Priority < nodes[least].Priority)
                {
                    least = next;
                }
            }

            if (node.Priority <= nodes[least].Priority)
            {
                break;
            }

            nodes[at] = nodes[least];
            at = least;
        }

        nodes[at] = node;
    }

    private readonly record struct Node(double Priority, int Cone);
}
