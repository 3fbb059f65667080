namespace Hearthwall.Game;

/// <summary>What the main camera sees at a point of the screen. While it is switched off it sees nothing.</summary>
internal static class ScreenRay
{
    /// <summary>Where a ray that meets no ground is said to land.</summary>
    public static readonly Vector3 NoGround = new(0, -10_000, 0);

    private const float Length = 10_000;

    private static readonly LayerMask Ground = LayerMask.Of(LayerNames.Ground);
    private static readonly LayerMask Selectable = LayerMask.Of(LayerNames.Unit, LayerNames.ResPoint);

    public static RayHit? ToGround(Vector2 screenPoint) => Cast(screenPoint, Ground);

    public static RayHit? ToSelectable(Vector2 screenPoint) => Cast(screenPoint, Selectable);

    private static RayHit? Cast(Vector2 screenPoint, LayerMask layers) =>
        Camera.Main is { } camera && PhysicsWorld.Raycast(camera.ScreenPointToRay(screenPoint), Length, layers, out var hit)
            ? hit
            : null;
}
