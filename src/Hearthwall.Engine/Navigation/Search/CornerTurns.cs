using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>
/// The best turn found so far at each corner that one search has reached. Entries carry the number of the search that
/// wrote them, so that forgetting them all for the next search costs nothing, however large the last one grew.
/// </summary>
internal sealed class CornerTurns
{
    private const int LeastBits = 9;

    private Slot[] slots = new Slot[1 << LeastBits];
    private int bits = LeastBits;
    private int count;
    private int search = 1;

    /// <summary>Forgets every corner.</summary>
    public void Clear()
    {
        count = 0;
        if (++search == int.MaxValue)
        {
            Array.Clear(slots);
            search = 1;
        }
    }

    /// <summary>True when the corner has been added since the last <see cref="Clear"/>.</summary>
    public bool Contains(int number) => Find(slots, bits, number).Search == search;

    /// <summary>The turn kept for a corner, by its number, added as 0 where there is none yet.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref int GetOrAdd(int number, out bool isKnown)
    {
        ref var slot = ref Find(slots, bits, number);
        if (slot.Search == search)
        {
            isKnown = true;
            return ref slot.Turn;
        }

        isKnown = false;
        if (2 * (count + 1) > slots.Length)
        {
            Grow();
            slot = ref Find(slots, bits, number);
        }

        count++;
        slot = new Slot(number, search, 0);
        return ref slot.Turn;
    }

    /// <summary>The corner's own slot, or the empty one where it would go: open addressing, probed in steps of one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref Slot Find(Slot[] table, int tableBits, int number)
    {
        var mask = table.Length - 1;
        var at = (int)(((uint)number * 2654435769u) >> (32 - tableBits));
        while (table[at].Search == search && table[at].Number != number)
        {
            at = (at + 1) & mask;
        }

        return ref table[at];
    }

    private void Grow()
    {
        var old = slots;
        bits++;
        slots = new Slot[1 << bits];
        foreach (var slot in old)
        {
            if (slot.Search == search)
            {
                Find(slots, bits, slot.Number) = slot;
            }
        }
    }

    private struct Slot(int number, int search, int turn)
    {
        public int Number = number;
        public int Search = search;
        public int Turn = turn;
    }
}
