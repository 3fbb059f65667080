namespace Hearthwall.Engine.Interface;

/// <summary>Flattens the transforms of entities into the plane of the screen.</summary>
internal static class FlatTransform
{
    /// <summary>From an entity's space to its parent's. Only the turn about the view axis counts.</summary>
    public static Matrix3x2 ToParent(Entity entity)
    {
        var (turn, scale, position) = (entity.LocalRotation, entity.LocalScale, entity.LocalPosition);
        var (cos, sin) = (1 - 2 * turn.Z * turn.Z, 2 * turn.Z * turn.W);
        return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }

    public static Matrix3x2 ToScreen(Entity entity)
    {
        if (entity.Get<CanvasRoot>() is { } root)
        {
            return root.TryPlace(out var transform) ? transform : default;
        }

        return entity.Parent is { } parent ? ToParent(entity) * ToScreen(parent) : ToParent(entity);
    }
}
