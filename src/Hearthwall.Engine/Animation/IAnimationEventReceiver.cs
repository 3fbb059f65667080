namespace Hearthwall.Engine.Animation;

/// <summary>A component that hears the clip events of the animator on its own entity.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}
