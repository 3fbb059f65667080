namespace Hearthwall.Content.Screens;

/// <summary>The ten seconds by the fire that stand in for a rewarded video on the desktop.</summary>
public static class VideoOverlayView
{
    public static void Build(Entity canvas, CanvasController controller)
    {
        var ground = canvas.AsFrame().Add("VideoOverlay", Surfaces.Backdrop()).Stretched().Hidden();
        controller.virtualAdGO = ground.Entity;

        var column = ground.AddColumn("Sheet", 32).With(new Entrance());
        var hearth = column.AddGroup("Hearth").Sized(320);
        hearth.Add("Light", Surfaces.Glow(Theme.Amber.WithAlpha(0.3f), 260)).Sized(340).With(new Pulse { Fade = 0.4f, Period = 2.4f });
        hearth.AddIcon("Emblem", "Emblem", 280);
        column.Add("Title", Texts.Title("在炉火边歇一会儿"));
        column.Add("Line", Texts.Of("电脑版没有视频，奖励已经发放，十秒后即可继续。", 28, Theme.Muted));
        controller.virtualAdSlider = column.AddBar("Progress", Theme.Gold, 720, 24);
        controller.virtualAdButton = column
            .AddButton("CloseVideoButton", "继续", () => controller.SetVirtualAdActive(false), ButtonKind.Primary).Sized(340, 88);
    }
}
