namespace Hearthwall.Content.Screens;

/// <summary>The widgets that are made while the game runs: what floats over the world, the rows of lists, and the log.</summary>
public static class ScreenTemplates
{
    public static void Register(Catalog catalog)
    {
        OverheadTemplates.Register(catalog);
        DamageNumbers.Register(catalog);
        LandTools.Register(catalog);
        RelicBar.Register(catalog);
        catalog.AddTemplate(Prefabs.UpgradeSlot, UpgradeRowView.Build);
        catalog.AddTemplate(Prefabs.EmptyUpgradeSlot, UpgradeRowView.BuildEmpty);
        catalog.AddTemplate(Prefabs.GroupSlot, UpgradePanelView.BuildGroupSlot);
        catalog.AddTemplate(Prefabs.NormalWave, WaveRowView.BuildNormal);
        catalog.AddTemplate(Prefabs.UnknownWave, WaveRowView.BuildUnknown);
        catalog.AddTemplate(Prefabs.EliteWave, WaveRowView.BuildElite);
        catalog.AddTemplate(Prefabs.BossWave, WaveRowView.BuildBoss);
        catalog.AddTemplate(DebugConsole.TemplatePath, ConsoleView.Build);
    }
}
