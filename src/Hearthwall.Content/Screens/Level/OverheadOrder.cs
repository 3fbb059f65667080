namespace Hearthwall.Content.Screens;

/// <summary>What is drawn over what, where the things that float above a fight meet.</summary>
internal static class OverheadOrder
{
    public const int Badges = -1;
    public const int BossHealth = 1;
    public const int DamageNumbers = 2;
}
