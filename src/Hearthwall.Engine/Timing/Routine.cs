/*
 * Runs an iterator step by step, each yielded Wait deciding when the next step may come. Start
 * runs the first step at once, and ResumeAll later resumes those whose wait is over and compacts
 * the shared waiting list. A routine ends when its steps run out or throw, on Stop, or when its
 * owner's epoch changes.
 */
namespace Hearthwall.Engine.Timing;

/// <summary>A piece of work that a component spreads over frames.</summary>
public sealed class Routine
{
    private static List<Routine> waiting = [];

    private readonly Component owner;
    /// <summary>
    /// The owner's epoch at the start; changing RoutineEpoch ends all its earlier routines without
    /// searching the list.
    /// </summary>
    private readonly int ownerEpoch;
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private bool hasEnded;

    private Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        ownerEpoch = owner.RoutineEpoch;
    }

    public bool IsRunning => !hasEnded && ownerEpoch == owner.RoutineEpoch;

    /// <summary>The routine is not resumed again. A routine may stop itself.</summary>
    public void Stop() => hasEnded = true;

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps) { hasEnded = owner.IsDestroyed || !owner.Entity.IsActive };
        if (routine.IsRunning)
        {
            // Added before its first step, so that routines started within that step queue up
            // behind it.
            waiting.Add(routine);
            routine.Resume();
        }

        return routine;
    }

    /// <summary>Resumes every routine whose wait is over, in the order they were started.</summary>
    internal static void ResumeAll()
    {
        var count = waiting.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var routine = waiting[i];
            if (routine.IsRunning && routine.wait.IsOver)
            {
                routine.Resume();
            }

            // Checked again because the step may have ended the routine.
            if (routine.IsRunning)
            {
                waiting[kept++] = routine;
            }
        }

        waiting.RemoveRange(kept, count - kept);
    }

    private void Resume()
    {
        try
        {
            if (steps.MoveNext())
            {
                wait = steps.Current;
                return;
            }
        }
        catch (Exception error)
        {
            Log.Error(error);
        }

        hasEnded = true;
    }
}
