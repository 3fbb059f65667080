namespace Hearthwall.Game;

/// <summary>One way to produce a resource.</summary>
public record struct ResFormula()
{
    public List<ResPack> sources = [];
    public List<ResPack> products = [];
    public BuildingType worksiteBuildingType;

    /// <summary>Upgrades that the worksite itself must hold.</summary>
    public List<UpgradeType> requiredUpgrades = [];

    /// <summary>Seconds of game time for one run, before upgrades.</summary>
    public float produceTime;
}
