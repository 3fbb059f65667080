namespace Hearthwall.Game;

/// <summary>What floats over a building: its garrison badge and the progress of its workers.</summary>
public sealed class BuildingCanvasController : Component
{
    public BuildingFunction? buFun;
    public Entity stationGO = null!;
    public Label stationText = null!;
    public Entity group = null!;

    public void SetStation(bool isShow, string text)
    {
        // Hidden first in any case, which restarts the badge's appearance.
        stationGO.SetActive(false);
        if (isShow)
        {
            stationText.Text = text;
            stationGO.SetActive(true);
        }
    }

    public ProduceSlot AddProduceSlot() =>
        GameTool.InstantiateGameObjectByPath(Prefabs.ProduceSlot, group).Require<ProduceSlot>();

    protected override void OnUpdate()
    {
        if (buFun.Exists())
        {
            // Only a preview moves.
            Entity.Position = buFun.Position;
            Ticking = buFun.isPreviewing;
        }
    }
}
