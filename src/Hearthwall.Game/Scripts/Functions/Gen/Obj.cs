namespace Hearthwall.Game;

/// <summary>Keeps the record from which its object can be created again.</summary>
public sealed class Obj : Component
{
    private ObjData objDataIns = null!;
    private bool isCheckingObjData;
    private UnitController? thisUnitIns;

    public UnitController? thisUnit => thisUnitIns;

    /// <summary>The record, refreshed from the live object on every read.</summary>
    public ObjData objData
    {
        get
        {
            if (!isCheckingObjData)
            {
                isCheckingObjData = true;
                Refresh();
                isCheckingObjData = false;
            }

            return objDataIns;
        }

        set
        {
            Unregister();
            objDataIns = value;
            ObjData.allObjs[value.sUid] = value;
        }
    }

    /// <summary>An object's record as it should come back; null for one that is not meant to.</summary>
    public static ObjData? RecordToKeep(Entity go)
    {
        if (go.IsDoomed || go.Get<Obj>() is not { } obj || go.Get<GenedItem>() is { IsLosing: true }
            || obj.thisUnit is { isDead: true, isGroup: false })
        {
            return null;
        }

        var record = obj.objData;
        if (obj.thisUnit is { } unit && (unit.isStationing || unit.isWorking))
        {
            (record.pos, record.scale) = (unit.posBeforeEnter, unit.sclBeforeEnter);
        }

        return record;
    }

    public void Init(string resPath) => Record().resPath = resPath;

    public void Init(Template prefab) => Record().prefab = prefab;

    public void Init(ObjData data) => objData = data;

    protected override void OnWake() => thisUnitIns = Get<UnitController>();

    protected override void OnDestroy() => Unregister();

    private ObjData Record() => objData = new ObjData(objName: Entity.Name)
    {
        obj = this,
        pos = Position,
        rotation = Entity.Rotation,
        scale = Entity.WorldScale,
    };

    /// <summary>Shots and sparks come by the thousand; their records must not pile up.</summary>
    private void Unregister()
    {
        if (objDataIns?.obj == this)
        {
            ObjData.allObjs.Remove(objDataIns.sUid);
        }
    }

    private void Refresh()
    {
        var record = objDataIns;
        (record.pos, record.rotation, record.scale) = (Position, Entity.Rotation, Entity.WorldScale);
        if (Get<BounceAnimator>() is { isPlaying: true } bounce)
        {
            // Recorded in mid-bounce, it would come back stretched for good.
            record.scale *= bounce.oriScale / Entity.LocalScale;
        }

        if (thisUnit?.thisGroupParent.OrNull()?.Get<Obj>() is { } squad)
        {
            record.groupParentsUid = squad.objData.sUid;
        }

        if (Get<BattleFunction>() is { } fighter)
        {
            record.getDamage = fighter.getDamageSum;
        }

        if (Get<ResPoint>() is { } point)
        {
            record.collectedCnt = point.isSleeping ? -(int)point.sleepTimer : point.collectedCnt;
        }
    }
}
