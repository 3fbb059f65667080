namespace Hearthwall.Game;

/// <summary>Gives the pointer graphics the level's camera, also while a panel has switched it off.</summary>
public sealed class GameCamera : Component
{
    public static GameCamera? instance;

    public Camera? cam;
    public Camera? cam_ui;

    public static Camera? GetCamera() => instance.OrNull()?.cam;

    protected override void OnWake()
    {
        instance = this;
        cam = Get<Camera>();
        cam_ui = Entity.Children.Count > 0 ? Entity.Children[0].Get<Camera>() : null;
    }
}
