/*
 * Holds components waiting for their start, objects waiting for destruction, and the components
 * ticked in each of two update phases. Enlist and Run share a component's ListedIn flags: Enlist
 * sets them when it adds to a list, and Run clears one when it drops the component, so that it can
 * be enlisted again.
 */
namespace Hearthwall.Engine.Scenes;

/// <summary>The queues and lists through which the frame loop reaches components.</summary>
internal static class Lifecycle
{
    private static Queue<Component> toStart = new();
    private static Queue<SceneObject> toDestroy = new();
    private static List<Component> updating = [];
    private static List<Component> lateUpdating = [];

    public static void QueueStart(Component component) => toStart.Enqueue(component);

    public static void QueueDestruction(SceneObject thing) => toDestroy.Enqueue(thing);

    public static void Enlist(Component component)
    {
        // Only phases not yet listed are added, so enlisting twice does not tick a component
        // twice.
        var missing = component.Callbacks & ~component.ListedIn;
        if (missing.HasFlag(Callbacks.Update))
        {
            updating.Add(component);
        }

        if (missing.HasFlag(Callbacks.LateUpdate))
        {
            lateUpdating.Add(component);
        }

        component.ListedIn = component.Callbacks;
    }

    /// <summary>
    /// Runs until the queue is empty, so components queued by a Start are started in the same call.
    /// </summary>
    public static void RunStarts()
    {
        while (toStart.TryDequeue(out var component))
        {
            component.Start();
        }
    }

    public static void RunUpdates() => Run(updating, Callbacks.Update);

    public static void RunLateUpdates() => Run(lateUpdating, Callbacks.LateUpdate);

    public static void RunDestructions()
    {
        while (toDestroy.TryDequeue(out var thing))
        {
            thing.DestroyNow();
        }
    }

    /// <summary>Ticks the list in order and drops, in the same pass, whoever no longer wants updates.</summary>
    private static void Run(List<Component> list, Callbacks phase)
    {
        // Components enlisted during the pass land beyond this count and are first ticked in the
        // next one. If B drops out of [A, B, C] while C adds D, the list becomes [A, C, C, D], and
        // removing one item at index 2 leaves [A, C, D].
        var count = list.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            Prefetch.Ahead(list, i);
            var component = list[i];
            if (!component.WantsUpdates)
            {
                component.ListedIn &= ~phase;
                continue;
            }

            // Storing a reference is dear, and in most frames nobody moves up.
            if (kept++ != i)
            {
                list[kept - 1] = component;
            }

            component.Tick(phase);
        }

        list.RemoveRange(kept, count - kept);
    }
}
