namespace Hearthwall.Content.Screens;

/// <summary>The ten seconds by the fire that stand in for a rewarded video on the desktop.</summary>
public static class VideoOverlayView
{
    public static void Build(Entity canvas, CanvasController controller)
    {
        var (root, column, _) = Dialog.Create(canvas.AsFrame(), "VideoOverlay", "在炉火边歇一会儿", 860);
        controller.virtualAdGO = root;

        TitleView.AddEmblem(column, 220);
        column.Add("Line", Texts.Of("电脑版没有视频，奖励已经发放，十秒后即可继续。", 28, Theme.Muted));
        controller.virtualAdSlider = column.AddBar("Progress", Theme.Gold, 720, 24);
        controller.virtualAdButton = column
            .AddButton("CloseVideoButton", "继续", () => controller.SetVirtualAdActive(false), ButtonKind.Primary).Large();
    }
}
