namespace Hearthwall.Game;

/// <summary>Requests to rebuild the navigation data.</summary>
public sealed partial class GameManager
{
    public bool isNavMeshDirty;

    /// <summary>The game time of the last delayed rebuild.</summary>
    public float lastBakeTime;

    private bool isBakeOwed;

    /// <summary>
    /// Rebuilds in the next frame, at most once a second. A request that comes too soon waits for the second to
    /// end: dropping it would leave a fallen wall blocking for good.
    /// </summary>
    public void DelayReBake()
    {
        isBakeOwed = Clock.Now - lastBakeTime < 1;
        if (!isBakeOwed)
        {
            StartRoutine(DelayBake());
        }
    }

    public void ReBakeImmediately()
    {
        if (IsInLevel)
        {
            Hud.BakeNavMesh();
        }

        isNavMeshDirty = false;
    }

    private IEnumerator<Wait> DelayBake()
    {
        yield return Wait.Frame;
        ReBakeImmediately();
        lastBakeTime = Clock.Now;
    }
}
