namespace Hearthwall.Game;

/// <summary>A button that starts the preview of one kind of building.</summary>
public sealed class BuildingCard : Component
{
    public BuildingType type;

    public void OnBuildingCardClick() => CursorManager.Instance.StartPreviewBuilding(type);

    protected override void OnStart() => Entity.Require<Button>().Clicked += OnBuildingCardClick;
}
