/*
 * Shows the marker only while a non-building card is dragged, and places it where the pointer's
 * ray hits something within reach, or else on a plane facing along the marker.
 */
namespace Hearthwall.Game;

/// <summary>The marker under the pointer while a unit's card is dragged.</summary>
public sealed class AimTargetFX : Component
{
    private const float FallbackPlaneDistance = 10;

    public Entity fx = null!;
    public float reach = 100;

    protected override void OnUpdate()
    {
        var isAiming = HandCard.GetDrag() is { IsBuilding: false };
        fx.SetActive(isAiming);
        if (isAiming && GameCamera.GetCamera() is { } camera)
        {
            var ray = camera.ScreenPointToRay(Mouse.Position);
            Entity.Position = PhysicsWorld.Raycast(ray, reach, LayerMask.All, out var hit) ? hit.Point : OnOwnPlane(ray);
        }
    }

    private Vector3 OnOwnPlane(Ray ray)
    {
        var normal = Entity.Forward.NormalizedOrZero();
        // With normal (0, 1, 0), an origin at height 30 and a ray straight down, this is (10 - 30)
        // / -1 = 20. A parallel ray gives no finite number and a plane behind gives a negative
        // one; both yield the zero vector.
        var distance = (FallbackPlaneDistance - Vector3.Dot(normal, ray.Origin)) / Vector3.Dot(normal, ray.Direction);
        return float.IsFinite(distance) && distance > 0 ? ray.Origin + (ray.Direction * distance) : Vector3.Zero;
    }
}
