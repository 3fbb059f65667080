namespace Hearthwall.Engine.Physics;

/// <summary>Moves its entity by hand, sliding along solid colliders instead of entering them.</summary>
public sealed class CharacterMover : Component
{
    /// <summary>Ground and bumps below this height are stepped over.</summary>
    private const float StepHeight = 0.3f;

    public void Move(Vector3 displacement)
    {
        if (!TryMove(displacement) && !TryMove(displacement with { Z = 0 }))
        {
            TryMove(displacement with { X = 0 });
        }
    }

    private bool TryMove(Vector3 displacement)
    {
        // Whoever is already inside something may walk out of it.
        var isFree = Get<Collider>() is not { } body
            || !PhysicsWorld.IsBlocked(body, displacement + Vector3.UnitY * StepHeight)
            || PhysicsWorld.IsBlocked(body, Vector3.UnitY * StepHeight);
        if (isFree)
        {
            Position += displacement;
        }

        return isFree;
    }
}
