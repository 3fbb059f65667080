namespace Hearthwall.Game;

/// <summary>
/// The keys of the chunks exactly <c>n</c> chunks away from a chunk, column by column; the chunk itself for 0. A
/// search walks several rings for every worker that looks for work, so the walk is a value that leaves no garbage.
/// </summary>
public readonly struct ChunkRing(Vector3 center, int n)
{
    public Enumerator GetEnumerator() => new(center, n);

    public struct Enumerator(Vector3 center, int n)
    {
        private int i = -n;
        private int j = -n - 1;

        public readonly Vector3 Current => center + new Vector3(i, 0, j);

        public bool MoveNext()
        {
            // Between its first and last column a ring has only a top and a bottom chunk.
            j = j < -n ? -n : j + (Math.Abs(i) == n ? 1 : 2 * n);
            if (j > n)
            {
                (i, j) = (i + 1, -n);
            }

            return i <= n;
        }
    }
}
