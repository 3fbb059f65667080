namespace Hearthwall.Game;

/// <summary>Which of a chunk's neighbours are generated: those at +z, +x, −z and −x.</summary>
public readonly record struct UnlockData(bool isUnlock1, bool isUnlock2, bool isUnlock3, bool isUnlock4)
{
    public static readonly UnlockData Enclosed = new(true, true, true, true);
}
