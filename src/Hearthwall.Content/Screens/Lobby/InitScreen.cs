namespace Hearthwall.Content.Screens;

/// <summary>The start-up scene shows only the cover, and tips over it.</summary>
public static class InitScreen
{
    public static void Build() => CommonOverlays.BuildCoverAndTips();
}
