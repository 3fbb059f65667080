/*
 * Keeps Noticed and NoticedBy as mirror images and queues a notification for each change. Filing
 * must come first, since it fills the changed list and sets the cells searched here. Each changed
 * body is then reviewed both as a listener and as something heard, and Deliver empties the queue
 * last.
 */
namespace Hearthwall.Engine.Physics;

// Who overlaps whom, and the notifications that follow from each change of it.
public static partial class PhysicsWorld
{
    /// <summary>
    /// Scratch list that each search overwrites, so no loop over it may start another search.
    /// </summary>
    private static List<Body> nearby = [];
    private static Queue<(Body Listener, ContactPhase Phase, Body Other)> undelivered = new();
    private static int comparisonCount;

    private static void ReviewChangedBodies()
    {
        foreach (var body in changed)
        {
            ReviewNoticed(body);
            ReviewNoticers(body);
        }

        // Cleared only after all reviews, because ReviewNoticers skips listeners still flagged,
        // whose own ReviewNoticed covers the pair.
        foreach (var body in changed)
        {
            body.NeedsContacts = false;
        }

        changed.Clear();
        // Queued after the reviews, so a new overlap gets Enter and then Stay in the same step,
        // and an ended one gets no Stay.
        foreach (var listener in stayListeners)
        {
            foreach (var other in listener.Noticed)
            {
                undelivered.Enqueue((listener, ContactPhase.Stay, other));
            }
        }
    }

    /// <summary>Brings up to date what a listening body overlaps.</summary>
    private static void ReviewNoticed(Body listener)
    {
        if (!listener.IsListening)
        {
            return;
        }

        comparisonCount++;
        // Runs backwards because Part removes from this list. Marking each body, even one just
        // parted, keeps MeetNewcomers from testing it again.
        for (var i = listener.Noticed.Count - 1; i >= 0; i--)
        {
            var other = listener.Noticed[i];
            other.ContactMark = comparisonCount;
            if (!listener.Notices(other))
            {
                Part(listener, other);
            }
        }

        if (listener.Cells is { } cells)
        {
            // A trigger that also hears triggers searches both grids.
            if (listener.FiledAs.IsTrigger)
            {
                MeetNewcomers(listener, solids, cells);
            }

            if (listener.FiledAs.HearsTriggers)
            {
                MeetNewcomers(listener, triggers, cells);
            }
        }
    }

    private static void MeetNewcomers(Body listener, BodyGrid grid, CellRange cells)
    {
        grid.Search(cells, nearby);
        foreach (var other in nearby)
        {
            if (other.ContactMark != comparisonCount && listener.Notices(other))
            {
                Meet(listener, other);
            }
        }
    }

    /// <summary>Compares a changed body with the listeners that stood still; the others review themselves.</summary>
    private static void ReviewNoticers(Body body)
    {
        comparisonCount++;
        for (var i = body.NoticedBy.Count - 1; i >= 0; i--)
        {
            var listener = body.NoticedBy[i];
            listener.ContactMark = comparisonCount;
            if (!listener.NeedsContacts && !listener.Notices(body))
            {
                Part(listener, body);
            }
        }

        if (body.Cells is { } cells)
        {
            (body.FiledAs.IsTrigger ? hearingTriggers : hearingSolids).Search(cells, nearby);
            foreach (var listener in nearby)
            {
                if (!listener.NeedsContacts && listener.ContactMark != comparisonCount && listener.Notices(body))
                {
                    Meet(listener, body);
                }
            }
        }
    }

    private static void Meet(Body listener, Body other)
    {
        listener.Noticed.Add(other);
        other.NoticedBy.Add(listener);
        undelivered.Enqueue((listener, ContactPhase.Enter, other));
    }

    private static void Part(Body listener, Body other)
    {
        listener.Noticed.RemoveSame(other);
        other.NoticedBy.RemoveSame(listener);
        undelivered.Enqueue((listener, ContactPhase.Exit, other));
    }

    /// <summary>Notifications go out only once the books are in order, since a handler may change anything.</summary>
    private static void Deliver()
    {
        // Dequeues one at a time, so a handler may call Refresh: that nested call delivers what is
        // still waiting, in order, before its own additions.
        while (undelivered.TryDequeue(out var contact))
        {
            contact.Listener.Collider.Entity.NotifyContact(contact.Phase, contact.Other.Collider);
        }
    }
}
