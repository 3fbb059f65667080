namespace Hearthwall.Game;

/// <summary>What is kept of a world object while its chunk sleeps or the level is saved.</summary>
public sealed class ObjData
{
    /// <summary>The records of this level's objects by their ids.</summary>
    public static Dictionary<string, ObjData> allObjs = [];

    public readonly string sUid;
    public string resPath = "";

    /// <summary>Set instead of the path when the object was made from a template at hand.</summary>
    public Template? prefab;
    public Vector3 pos;
    public Vector3 scale;
    public Quaternion rotation = Quaternion.Identity;
    public OrderedDictionary<UpgradeType, int>? upgrades;

    /// <summary>The id of the squad that a soldier belongs to.</summary>
    public string groupParentsUid = "";
    public float getDamage;

    /// <summary>Units taken from a resource point; −n while it has been renewing for n seconds.</summary>
    public int collectedCnt;
    public Obj? obj;

    /// <summary>Makes and registers a record; without an id it gets a new one that begins with the object's name.</summary>
    public ObjData(string? sUid = null, string objName = "")
    {
        this.sUid = sUid is null ? $"{objName}{Rand.NewIdentifier()}" : objName + sUid;
        allObjs[this.sUid] = this;
    }
}
