namespace Hearthwall.Game;

/// <summary>The frames of an upgrade row.</summary>
public enum UpgradeFrameType
{
    Default = 0,
    LightBlue = 1,
    Purple = 2,
    Golden = 3,
}
