/*
 * Lets a developer steer the running level from buttons, each passing straight to the game or
 * world objects.
 */
namespace Hearthwall.Game;

/// <summary>The developer panel.</summary>
public sealed partial class CanvasController
{
    public Entity gm = null!;
    public Entity? gmEntrance;
    public bool isExpandGm;

    public void ExpandGm()
    {
        isExpandGm = !isExpandGm;
        gm.SetActive(isExpandGm);
    }

    /// <summary>
    /// Leaves Game.gameSpeed alone, so the next SwitchGameSpeed steps on from the old speed and
    /// overwrites this scale.
    /// </summary>
    public void SetTimeScale(float scale) => Game.timeScaleTarget = scale;

    public void InavdeAtOnce() => Game.InavdeAtOnce();

    public void Skip1InvadeWave() => Game.invadeWaveCnt++;

    public void ObjectNum() => Log.Info("场景内物体总数：" + Game.chunks.Values.Sum(objects => objects.Count));

    public void BakeNavMesh() => WorldGenerator.Instance.BakeNavMeshTest();
}
