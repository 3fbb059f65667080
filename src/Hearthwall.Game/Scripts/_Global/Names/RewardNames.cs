namespace Hearthwall.Game;

/// <summary>What a video can be watched for. The analytics know the rewards by these names too.</summary>
public static class RewardNames
{
    public const string AllAwards = "SelectAwardAll";
    public const string Revive = "Revive";
    public const string DoubleGlory = "Gloryx2";
}
