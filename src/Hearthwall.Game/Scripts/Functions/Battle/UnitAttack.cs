namespace Hearthwall.Game;

/// <summary>Paces the attack animation so that one swing lasts about one cooldown.</summary>
public sealed class UnitAttack : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimationStateInfo state)
    {
        var fighter = animator.Get<BattleFunction>() ?? animator.Entity.Parent?.Get<BattleFunction>();
        if (state.Name != "Attack" || fighter is null)
        {
            return;
        }

        // Fighters drift a little, so that a squad does not swing in step.
        var drift = fighter.thisUnit.isWorker ? 1 : Rand.Range(0.9f, 1.1f);
        var clipLength = state.Length * state.Speed * state.SpeedMultiplier;
        animator.SetFloat(AnimatorParameters.AttackSpeed, clipLength / fighter.atkCD * drift);
    }
}
