namespace Hearthwall.Game;

/// <summary>Creating objects that keep a record of themselves, and creating them again from it.</summary>
public static partial class GameTool
{
    /// <summary>
    /// Creates an object that remembers where it came from. The origin as position means "no position":
    /// the template then keeps its own placement. A missing template is logged and yields nothing.
    /// </summary>
    public static Entity InstantiateGameObjectByPath(
        string resPath, Entity? parent = null, Vector3 pos = default, Quaternion? rot = null, Template? prefab = null)
    {
        if ((prefab ?? Template.Find(resPath)) is not { } template)
        {
            Log.Error("试图生成的prefab为空，path=" + resPath);
            return null!;
        }

        var go = pos.IsNearlyZero()
            ? template.Instantiate(parent)
            : template.Instantiate(parent, pos, rot ?? Quaternion.Identity);
        var obj = go.GetOrAdd<Obj>();
        if (prefab is null)
        {
            obj.Init(resPath);
        }
        else
        {
            obj.Init(prefab);
        }

        return go;
    }

    /// <summary>
    /// Creates an object again from its record. It runs no overlap check: it passed one when it was generated, and a
    /// second would take away a tree beside which a worker stood or a building went up, every time its chunk woke or
    /// its level was loaded.
    /// </summary>
    public static Entity InstantiateGameObjectByObjData(ObjData data)
    {
        var go = InstantiateGameObjectByPath(data.resPath, prefab: data.prefab);
        go.Position = data.pos;
        go.Rotation = data.rotation;
        go.LocalScale = data.scale / (go.WorldScale.Z / go.LocalScale.Z);
        data.obj = go.Require<Obj>();
        ObjData.allObjs[data.sUid] = data;
        go.Get<BattleFunction>()?.getDamageSum = data.getDamage;
        go.Get<ResPoint>()?.collectedCnt = data.collectedCnt;
        return go;
    }
}
