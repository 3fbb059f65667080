namespace Hearthwall.Game;

/// <summary>A fallen unit or building that waits to come back.</summary>
public record struct ReviveData(
    OrderedDictionary<UpgradeType, int>? upgrades,
    string cardId,
    UnitController? group,
    float remainTime,
    Vector3 pos,
    Quaternion rot,
    float getDamage);
