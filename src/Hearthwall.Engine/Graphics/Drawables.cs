namespace Hearthwall.Engine.Graphics;

/// <summary>
/// Everything that can be seen, in no particular order. A host only reads it, so a frame that is drawn and a frame
/// that is not leave the game in the same state.
/// </summary>
public static class Drawables
{
    private static List<Drawable> items = [];

    public static IReadOnlyList<Drawable> Items => items;

    internal static void Add(Drawable item)
    {
        item.Slot = items.Count;
        items.Add(item);
    }

    internal static void Remove(Drawable item)
    {
        if (item.Slot < 0)
        {
            return;
        }

        var last = items[^1];
        items[item.Slot] = last;
        last.Slot = item.Slot;
        items.RemoveAt(items.Count - 1);
        item.Slot = -1;
    }
}
