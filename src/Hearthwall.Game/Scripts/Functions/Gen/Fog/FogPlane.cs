/*
 * Registers a cloud plane under its chunk position and clears it once that chunk is generated.
 * Refresh compares the four neighbours with nowUnlockData, picks the matching mask and starts the
 * fade the first time it gets that far. It runs by itself on the third update, and again through
 * RefreshAround when land nearby changes. Planes leave through the shared destroy flag or
 * DelayDestroySelf, and OnDestroy unregisters them.
 */
namespace Hearthwall.Game;

/// <summary>The cloud over one chunk: whole over unbought land, and only a rim over bought land at the frontier.</summary>
public sealed class FogPlane : Component
{
    private const int SettlingFrames = 3;
    private const float FadeRate = 2;

    public static Dictionary<Vector3, FogPlane> fogPlanes = [];
    public static bool isDestroyAllFogPlane;

    /// <summary>The neighbours for which there is nothing to show.</summary>
    public UnlockData nowUnlockData = UnlockData.Enclosed;

    /// <summary>The stand-in ground under whole cloud.</summary>
    public Entity groundGO = null!;

    /// <summary>Runs from 1, whole cloud, down to 0, the rim alone.</summary>
    public float timeCtrl = 1;
    public bool isFading;
    public int frameCnt;

    private bool isLeaving;

    public Vector3 thisChunkPos => GameManager.Instance.WorldPos2ChunkPos(Position);

    public Renderer thisRenderer => Entity.Require<Renderer>();

    public static void SwitchDestroy() => SetDestroy(!isDestroyAllFogPlane);

    public static void SetDestroy(bool isDestroy) => isDestroyAllFogPlane = isDestroy;

    public static UnlockData CheckNearChunkUnlock(Vector3 chunkPos)
    {
        bool IsOpen(int side) => WorldGenerator.Instance.IsGenerated(GameManager.Instance.NeighbourChunk(chunkPos, side));
        // The sides go in by the numbers NeighbourChunk uses, and the result selects the mask
        // texture, so the order must not change.
        return new UnlockData(IsOpen(0), IsOpen(1), IsOpen(2), IsOpen(3));
    }

    /// <summary>Refreshes whatever planes stand on a chunk and beside it.</summary>
    public static void RefreshAround(Vector3 chunkPos)
    {
        fogPlanes.GetValueOrDefault(chunkPos)?.Refresh();
        for (var side = 0; side < GameManager.ChunkSides; side++)
        {
            fogPlanes.GetValueOrDefault(GameManager.Instance.NeighbourChunk(chunkPos, side))?.Refresh();
        }
    }

    public void RefreshSelfAndNear() => RefreshAround(thisChunkPos);

    public void Refresh()
    {
        var unlock = CheckNearChunkUnlock(thisChunkPos);
        // Planes over land not yet generated stop here and stay whole.
        if (!WorldGenerator.Instance.IsGenerated(thisChunkPos) || unlock == nowUnlockData)
        {
            return;
        }

        thisRenderer.Material = thisRenderer.Material.Copy();
        thisRenderer.Material.SetTexture(FogRenderer.MaskProperty, GameManager.Instance.fogTextures[unlock]);
        // isFading is not reset after the fade, so a later refresh swaps the mask without bringing
        // the cloud back.
        if (!isFading)
        {
            isFading = true;

            // The first chunk is clear from the start.
            timeCtrl = thisChunkPos == Vector3.Zero ? 0.01f : 1;
            StartRoutine(FadeOut());
            groundGO.SetActive(false);
        }
    }

    public void DelayDestroySelf()
    {
        if (!isLeaving)
        {
            isLeaving = true;
            StartRoutine(DelayDestroySelfImp());
        }
    }

    protected override void OnWake() => fogPlanes[thisChunkPos] = this;

    protected override void OnUpdate()
    {
        // The flag stays set until it is switched back, so planes created meanwhile go at their
        // first update too.
        if (isDestroyAllFogPlane)
        {
            Entity.Destroy();
        }
        else if (++frameCnt == SettlingFrames)
        {
            Refresh();
        }
    }

    /// <summary>
    /// The key is worked out from Position again, so a plane must not move to another chunk while
    /// it lives.
    /// </summary>
    protected override void OnDestroy() => fogPlanes.Remove(thisChunkPos);

    private IEnumerator<Wait> FadeOut()
    {
        while (timeCtrl > 0)
        {
            // At 2 per second a whole cloud fades in half a second; the clamp lets the loop end at
            // exactly 0.
            timeCtrl = MathF.Max(timeCtrl - FadeRate * Clock.Delta, 0);
            // Reads the material anew on each pass, as Refresh may have put a fresh copy in place
            // during the fade.
            thisRenderer.Material.SetFloat("_timeCtrol", timeCtrl);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> DelayDestroySelfImp()
    {
        yield return Wait.Frames(SettlingFrames);
        Entity.Destroy();
    }
}
