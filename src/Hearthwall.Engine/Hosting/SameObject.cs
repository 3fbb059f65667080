using System.Runtime.InteropServices;

namespace Hearthwall.Engine.Hosting;

/// <summary>
/// Finding an object in a list by identity. The list's own search asks every item whether it equals the one sought,
/// which reads each item from memory; comparing references reads only the list.
/// </summary>
internal static class SameObject
{
    /// <summary>Removes the first entry that is this very object. False when there is none.</summary>
    public static bool RemoveSame<T>(this List<T> list, T item)
        where T : class
    {
        var index = list.IndexOfSame(item);
        if (index >= 0)
        {
            list.RemoveAt(index);
        }

        return index >= 0;
    }

    public static int IndexOfSame<T>(this List<T> list, T item)
        where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < items.Length; i++)
        {
            if (ReferenceEquals(items[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    public static int LastIndexOfSame<T>(this List<T> list, T item)
        where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (ReferenceEquals(items[i], item))
            {
                return i;
            }
        }

        return -1;
    }
}
