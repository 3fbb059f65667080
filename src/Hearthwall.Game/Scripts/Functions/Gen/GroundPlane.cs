/*
 * Keeps a chunk's ground listed with the GameManager from its start to its destruction, and in a
 * level moves it under NavBakeInclude so that navigation baking covers it.
 */
namespace Hearthwall.Game;

/// <summary>The ground of one chunk.</summary>
public sealed class GroundPlane : Component
{
    public NavSurface? surface;

    public void Register() => GameManager.Instance.AddToChunk(Entity);

    public void DeRegister() => GameManager.Instance.RemoveFromChunk(Entity);

    protected override void OnWake()
    {
        surface = Get<NavSurface>();
        if (GameManager.Instance.currentSceneType == SceneType.Level)
        {
            Entity.SetParent(WorldGenerator.Instance.NavBakeInclude);
        }

        if (surface is null)
        {
            // A missing surface is only logged; the plane still registers.
            Log.Info("没找到surface");
        }
    }

    protected override void OnStart() => Register();

    protected override void OnDestroy() => DeRegister();
}
