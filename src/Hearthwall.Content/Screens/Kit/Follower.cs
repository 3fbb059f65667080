namespace Hearthwall.Content.Screens;

/// <summary>Keeps a purely decorative part in step with the game, at the end of each frame in which it is shown.</summary>
public sealed class Follower(Action follow) : Component
{
    protected override void OnLateUpdate() => follow();
}
