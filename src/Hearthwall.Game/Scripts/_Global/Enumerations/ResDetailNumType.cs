namespace Hearthwall.Game;

/// <summary>The numbers that the player sets for each resource.</summary>
public enum ResDetailNumType
{
    MaxNum = 0,
    MinNum = 1,
    FullTimeWorker = 2,
    MissionNum = 3,
}
