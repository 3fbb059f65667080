namespace Hearthwall.Content.Screens;

/// <summary>The two volumes and the two graphics switches.</summary>
internal static class SettingsView
{
    private const float Width = 820;
    private const float Room = Width - 2 * Theme.Margin;

    public static void Build(Entity canvas, CanvasController controller)
    {
        // The panel must wake with the scene, so it sits above the part that is hidden.
        var holder = canvas.AsFrame().AddGroup("Settings").Stretched();
        var panel = new SettingPanel();
        var (root, body, _) = Dialog.Create(holder, "SettingsPanel", "设置", Width, () => panel.SetActive(false));
        var rows = body.AddColumn("Rows", 12);

        panel.realPart = root;
        panel.musicVolumeSlider = AddRow("Music", "音乐").AddSlider("MusicSlider", 420).At(Anchor.Right, -44);
        panel.sfxVolumeSlider = AddRow("Sound", "音效").AddSlider("SoundSlider", 420).At(Anchor.Right, -44);
        var quality = AddRow("Screen", "高画质");
        panel.highGraphicQualityToggle = quality.AddSwitch("HighQualityToggle").At(Anchor.Right, -Theme.Wide);
        panel.highFrameRateToggle = AddRow("Fast", "高帧率").AddSwitch("HighFrameRateToggle").At(Anchor.Right, -Theme.Wide);
        panel.logButton = body.AddButton("LogButton", "运行日志", null, icon: "Scroll");
        holder.With(panel);

        // The rules show this hint only while its parent is active, that is while the settings are open.
        controller.lowFrameGO2 = quality.Add("LowFrameNote", Texts.Of("画面卡顿时建议关闭", 24, Theme.Gold))
            .At(Anchor.Right, -152).Hidden().Entity;

        Panel AddRow(string icon, string caption)
        {
            var row = rows.Add($"{icon}Row", Surfaces.Well()).Sized(Room, 96);
            row.AddIcon("Icon", icon, 52).At(Anchor.Left, Theme.Wide);
            row.Add("Caption", Texts.Strong(caption)).At(Anchor.Left, 96);
            return row;
        }
    }
}
