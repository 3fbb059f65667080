namespace Hearthwall.Content.Screens;

/// <summary>The ten seconds by the fire that stand in for a rewarded video on the desktop.</summary>
public static class VideoOverlayView
{
    public static void Build(Entity canvas, CanvasController controller)
    {
        var (root, column, _) = Dialog.Create(canvas.AsFrame(), "VideoOverlay", "在炉火边歇一会儿", 860);
        controller.virtualAdGO = root;

        var hearth = column.AddGroup("Hearth").Sized(260);
        hearth.Add("Light", Surfaces.Glow(Theme.Amber.WithAlpha(0.3f), 170)).Sized(220).With(new Pulse { Fade = 0.4f, Period = 2.4f });
        hearth.AddIcon("Emblem", "Emblem", 220);
        column.Add("Line", Texts.Of("电脑版没有视频，奖励已经发放，十秒后即可继续。", 28, Theme.Muted));
        controller.virtualAdSlider = column.AddBar("Progress", Theme.Gold, 720, 24);
        controller.virtualAdButton = column
            .AddButton("CloseVideoButton", "继续", () => controller.SetVirtualAdActive(false), ButtonKind.Primary).Sized(340, 88);
    }
}
