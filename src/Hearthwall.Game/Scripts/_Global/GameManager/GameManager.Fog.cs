namespace Hearthwall.Game;

/// <summary>Keeping cloud over the land that has not been bought, and along the edge of the land that has.</summary>
public sealed partial class GameManager
{
    private const int MaskSize = 512;
    private const int NearStripWidth = 26;
    private const int FarStripWidth = 25;
    private const float FogHeight = 0.4f;
    private const int FrontierPruneFrames = 100;

    public Dictionary<UnlockData, Texture> fogTextures = [];

    /// <summary>The chunks ever active that may yet need cloud. Land is never lost, so those inland drop out for good.</summary>
    private readonly List<Vector3> frontierChunks = [];
    private int chunksSeenByFog;

    /// <summary>A black mask with a white strip along each side that faces unbought land.</summary>
    public static Texture GenFogTexture(UnlockData unlock)
    {
        var mask = new Texture(MaskSize, MaskSize, Color.Black);
        void Strip(bool isUnlocked, int column, int row, int width, int height)
        {
            if (!isUnlocked)
            {
                mask.Fill(column, row, width, height, Color.White);
            }
        }

        Strip(unlock.isUnlock1, 0, 0, MaskSize, NearStripWidth);
        Strip(unlock.isUnlock2, 0, 0, NearStripWidth, MaskSize);
        Strip(unlock.isUnlock3, 0, MaskSize - FarStripWidth, MaskSize, FarStripWidth);
        Strip(unlock.isUnlock4, MaskSize - FarStripWidth, 0, FarStripWidth, MaskSize);
        return mask;
    }

    public void InitFogTexture()
    {
        for (var flags = 0; flags < 16; flags++)
        {
            var unlock = new UnlockData((flags & 8) != 0, (flags & 4) != 0, (flags & 2) != 0, (flags & 1) != 0);
            fogTextures[unlock] = GenFogTexture(unlock);
        }
    }

    public void CheckFog(Vector3 chunkPos)
    {
        // Unbought land stays hidden even when bought land surrounds it.
        var isWanted = IsChunkActive(chunkPos) && !IsInland(chunkPos);
        if (FogPlane.fogPlanes.TryGetValue(chunkPos, out var plane))
        {
            if (!isWanted)
            {
                plane.DelayDestroySelf();
            }
        }
        else if (isWanted)
        {
            GameTool.InstantiateGameObjectByPath(Prefabs.FogPlane, null, ChunkCenter(chunkPos).WithY(FogHeight));
        }
    }

    private void UpdateFog()
    {
        if (FogPlane.isDestroyAllFogPlane)
        {
            return;
        }

        // Planes are made only here, so this covers every chunk that has one.
        for (; chunksSeenByFog < chunksLastActTime.Count; chunksSeenByFog++)
        {
            frontierChunks.Add(chunksLastActTime.GetAt(chunksSeenByFog).Key);
        }

        foreach (var key in frontierChunks)
        {
            CheckFog(key);
        }

        if (frameCnt % FrontierPruneFrames == 0)
        {
            frontierChunks.RemoveAll(static key => IsInland(key) && !FogPlane.fogPlanes.ContainsKey(key));
        }
    }

    private static bool IsInland(Vector3 chunkPos) =>
        WorldGenerator.Instance.IsGenerated(chunkPos) && FogPlane.CheckNearChunkUnlock(chunkPos) == UnlockData.Enclosed;
}
