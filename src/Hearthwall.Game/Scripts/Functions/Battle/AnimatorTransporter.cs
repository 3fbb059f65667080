/*
 * Turns two named animation events into calls on the unit; other names are ignored.
 */
namespace Hearthwall.Game;

/// <summary>Passes the events of a model's attack animation on to its unit.</summary>
public sealed class AnimatorTransporter : Component, IAnimationEventReceiver
{
    public UnitController? thisUnitIns;

    /// <summary>
    /// Looks on this entity, then on its direct parent, and keeps what it finds; until then each
    /// read searches again.
    /// </summary>
    public UnitController? thisUnit => thisUnitIns ??= Get<UnitController>() ?? Entity.Parent?.Get<UnitController>();

    public void OnAnimationEvent(string name)
    {
        if (name == nameof(OnAttackHit))
        {
            OnAttackHit();
        }
        else if (name == nameof(OnAttackAnimationEnd))
        {
            OnAttackAnimationEnd();
        }
    }

    public void OnAttackHit() => thisUnit?.OnAttackHit();

    public void OnAttackAnimationEnd() => thisUnit?.OnAttackAnimationEnd();
}
