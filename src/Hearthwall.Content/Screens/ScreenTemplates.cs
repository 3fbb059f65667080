namespace Hearthwall.Content.Screens;

/// <summary>The rows and icons that the panels fill their lists with, and the log's page.</summary>
public static class ScreenTemplates
{
    public static void Register(Catalog catalog)
    {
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
