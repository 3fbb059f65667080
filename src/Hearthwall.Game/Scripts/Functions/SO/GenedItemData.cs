/*
 * Gives world-generation tables a common set of settings on top of the shared loading and lookup.
 * Content fills the public fields, and the explicit members below pass them on, so code can read
 * an entry through IGenedItem without knowing its table or key type. Passing TSelf down gives each
 * concrete table its own list and index.
 */
namespace Hearthwall.Game;

/// <summary>The world-generation fields that resource points and enemy points share.</summary>
/// <typeparam name="TSelf">The table's own class.</typeparam>
/// <typeparam name="TKey">What an entry is found by.</typeparam>
public abstract class GenedItemData<TSelf, TKey> : ContentTable<TSelf, TKey>, IGenedItem
    where TSelf : GenedItemData<TSelf, TKey>, ITableEntry<TSelf, TKey>, new()
    where TKey : notnull
{
    public float abundance = 100;
    public bool isBatch;
    public int batchSize = 6;
    public bool isCentered;
    public bool isTiny;
    public bool isRandomRotation;
    public bool isRandomScale;
    public float clearRange = 1;
    public float minDisToPlayer;
    public float maxDisToPlayer;
    public Template[] prefabs = [];
    public string[] prefabResPath = [];
    public Template? centerPrefab;
    public string centerPrefabResPath = "";
    public bool isAbandoned;

    /// <summary>
    /// A field cannot implement an interface property, so each is forwarded by hand; the getters
    /// read the field on each call, so later changes show through.
    /// </summary>
    float IGenedItem.abundance => abundance;
    bool IGenedItem.isBatch => isBatch;
    int IGenedItem.batchSize => batchSize;
    bool IGenedItem.isCentered => isCentered;
    bool IGenedItem.isTiny => isTiny;
    bool IGenedItem.isRandomRotation => isRandomRotation;
    bool IGenedItem.isRandomScale => isRandomScale;
    float IGenedItem.clearRange => clearRange;
    float IGenedItem.minDisToPlayer => minDisToPlayer;
    float IGenedItem.maxDisToPlayer => maxDisToPlayer;
    Template[] IGenedItem.prefabs => prefabs;
    string[] IGenedItem.prefabResPath => prefabResPath;
    Template? IGenedItem.centerPrefab => centerPrefab;
    string IGenedItem.centerPrefabResPath => centerPrefabResPath;
    bool IGenedItem.isAbandoned => isAbandoned;
}
