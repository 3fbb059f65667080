namespace Hearthwall.Engine.Navigation;

/// <summary>The form of a <see cref="NavObstacle"/>.</summary>
public enum ObstacleShape
{
    Box,
    Capsule,
}
