namespace Hearthwall.Game;

/// <summary>A point beside a building where a building of one kind can be attached.</summary>
public sealed class AffiliatedPos : BuildingPart
{
    private const float SnapRadius = 2;

    public BuildingType buildingType;
    public bool isOccupied;

    protected override void OnStart()
    {
        Entity.Require<CapsuleCollider>().Radius = SnapRadius;
        buFun.thisAffiliatedPos.Add(this);
    }
}
