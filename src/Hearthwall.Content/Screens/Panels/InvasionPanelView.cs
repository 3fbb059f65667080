namespace Hearthwall.Content.Screens;

/// <summary>The list of a level's waves.</summary>
public static class InvasionPanelView
{
    public static void Build(Entity canvas, CanvasController controller)
    {
        var page = Page.Create(canvas.AsFrame(), "InvasionPanel", "敌情", () => controller.SetInvadePanelActive(false));
        controller.invadePanel = page.Root;

        var list = page.Body.AddList("WaveList", 10).Stretched(new Edges(120, 0, 98, 0));
        controller.InvadeWaveSlotRoot = list.Content.Entity;

        // The few waves of a short level stand in the middle of the page.
        list.Content.Entity.Require<StackLayout>().MinSize = new Vector2(0, Page.BodySize.Y);
    }
}
