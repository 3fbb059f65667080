namespace Hearthwall.Engine.Navigation;

/// <summary>The running game's navigation: one map, fed by the geometry components, and the agents on it.</summary>
public static class NavWorld
{
    private static List<NavObstacle> changedObstacles = [];
    private static List<NavObstacle> settlingObstacles = [];
    private static List<NavSurface> clearedSurfaces = [];

    /// <summary>The map, with every change made so far already in it.</summary>
    public static NavMap Map
    {
        get
        {
            ApplyChanges();
            StaleMap.Refresh();
            return StaleMap;
        }
    }

    /// <summary>The map for those who change it, and must not make it rebuild after every single shape.</summary>
    internal static NavMap StaleMap => field ??= new NavMap();

    internal static Crowd Crowd => field ??= new Crowd(StaleMap);

    /// <summary>Brings the ground up to date and moves every agent by one frame of game time.</summary>
    public static void Step(float seconds)
    {
        ApplyChanges();
        settlingObstacles.RemoveAll(static obstacle => obstacle.TrySettle());
        StaleMap.Refresh();
        Crowd.Step(seconds);
    }

    internal static void NoteChanged(NavObstacle obstacle) => changedObstacles.Add(obstacle);

    internal static void NoteSettling(NavObstacle obstacle) => settlingObstacles.Add(obstacle);

    internal static void NoteCleared(NavSurface surface) => clearedSurfaces.Add(surface);

    private static void ApplyChanges()
    {
        foreach (var obstacle in changedObstacles)
        {
            obstacle.ApplyChange();
        }

        foreach (var surface in clearedSurfaces)
        {
            surface.ApplyClear();
        }

        changedObstacles.Clear();
        clearedSurfaces.Clear();
    }
}
