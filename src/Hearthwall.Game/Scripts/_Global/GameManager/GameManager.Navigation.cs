namespace Hearthwall.Game;

// Requests to rebuild the navigation data.
public sealed partial class GameManager
{
    public bool isNavMeshDirty;

    /// <summary>The game time of the last delayed rebuild.</summary>
    public float lastBakeTime;

    /// <summary>Rebuilds in the next frame, at most once a second.</summary>
    public void DelayReBake()
    {
        if (Clock.Now - lastBakeTime >= 1)
        {
            StartRoutine(DelayBake());
        }
        else
        {
            // Dropping the request would leave a fallen wall blocking, or a new one open, for good.
            isNavMeshDirty = true;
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
