namespace Hearthwall.Engine.Animation;

/// <summary>Code attached to a state. Every animator of the machine shares it, so it keeps no state.</summary>
public abstract class StateBehaviour
{
    public abstract void OnStateEnter(Animator animator, AnimationStateInfo state);
}
