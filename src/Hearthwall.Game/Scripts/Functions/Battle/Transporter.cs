namespace Hearthwall.Game;

/// <summary>On the moving part of a damage number; it removes the whole number when its animation ends.</summary>
public sealed class Transporter : Component, IAnimationEventReceiver
{
    public void OnAnimationEvent(string name)
    {
        if (name == nameof(OnDamageAnimationEnd))
        {
            OnDamageAnimationEnd();
        }
    }

    public void OnDamageAnimationEnd() => Entity.Parent?.Destroy();
}
