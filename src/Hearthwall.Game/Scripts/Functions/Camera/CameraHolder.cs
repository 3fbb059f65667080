namespace Hearthwall.Game;

/// <summary>The level rig that carries the camera, and keeps the wind and dust in view.</summary>
public sealed class CameraHolder : Component
{
    public Entity? windVFX;
    public Entity? dustVFX;

    public static CameraHolder Instance { get; private set; } = null!;

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        windVFX = GameTool.InstantiateGameObjectByPath(Vfx.WindTrails);
        dustVFX = GameTool.InstantiateGameObjectByPath(Vfx.FloatingDust);
    }

    protected override void OnUpdate()
    {
        windVFX?.Position = CameraMover.Instance.cameraPos;
        dustVFX?.Position = CameraMover.Instance.cameraPos;
    }
}
