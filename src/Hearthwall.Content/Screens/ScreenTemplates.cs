namespace Hearthwall.Content.Screens;

/// <summary>The rows and icons that the panels fill their lists with, and the log's page.</summary>
public static class ScreenTemplates
{
    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate("Prefab/UpgradeSlot", UpgradeRowView.Build);
        catalog.AddTemplate("Prefab/UpgradeSlotEmpty", UpgradeRowView.BuildEmpty);
        catalog.AddTemplate("Prefab/GroupSlot", UpgradePanelView.BuildGroupSlot);
        catalog.AddTemplate("Prefab/InvadeWaveSlotNormal", WaveRowView.BuildNormal);
        catalog.AddTemplate("Prefab/InvadeWaveSlotUnknown", WaveRowView.BuildUnknown);
        catalog.AddTemplate("Prefab/InvadeWaveSlotElite", WaveRowView.BuildElite);
        catalog.AddTemplate("Prefab/InvadeWaveSlotBoss", WaveRowView.BuildBoss);
        catalog.AddTemplate(DebugConsole.TemplatePath, ConsoleView.Build);
    }
}
