/*
 * Builds a button in the upper left and, as its child, a grid of shortcuts that call straight into
 * the controller. Both start hidden, and the controller is handed their entities at the end so
 * that it can show them.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The developer's shortcuts, whose button appears only in developer mode.</summary>
internal static class DeveloperPanel
{
    private static readonly Vector2 ButtonSize = new(200, 60);

    public static void Build(Frame main, CanvasController controller)
    {
        var entrance = main.AddGroup("Developer").Sized(Theme.ButtonHeight).At(Anchor.TopLeft, Theme.Wide, -260).Hidden();
        entrance.AddIconButton("DeveloperButton", "Wrench", controller.ExpandGm);
        // As a child of the entrance, the panel disappears with it, whatever its own state. Four
        // speeds and four actions fill the two columns in four rows.
        var panel = entrance.Add("DeveloperPanel", Surfaces.Hud())
            .At(Anchor.TopLeft, Theme.ButtonHeight + Theme.Gap).Hidden()
            .With(new GridLayout { CellSize = ButtonSize, Spacing = 14, Columns = 2, Padding = 20, Fit = Fit.Both });
        foreach (var scale in (float[])[0.2f, 1, 3, 10])
        {
            panel.AddButton($"TimeScale{scale}Button", $"速度 x{scale}", () => controller.SetTimeScale(scale));
        }

        panel.AddButton("InvadeAtOnceButton", "立即入侵", controller.InavdeAtOnce);
        panel.AddButton("SkipWaveButton", "跳过一波", controller.Skip1InvadeWave);
        panel.AddButton("CountObjectsButton", "物体总数", controller.ObjectNum);
        panel.AddButton("BakeNavigationButton", "重建导航", controller.BakeNavMesh);
        controller.gmEntrance = entrance.Entity;
        controller.gm = panel.Entity;
    }
}
