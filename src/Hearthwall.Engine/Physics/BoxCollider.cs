namespace Hearthwall.Engine.Physics;

/// <summary>A box that turns with its entity about the vertical axis.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    private protected override Solid Measure(Vector3 center, Vector3 scale) =>
        new(center, Size * scale / 2, Entity.Right.XZ().NormalizedOrZero(), 0);
}
