namespace Hearthwall.Game;

/// <summary>Creating objects that can be recorded, and the measures and random picks that all rules share.</summary>
public static class GameTool
{
    /// <summary>The squared distance beyond which nothing counts as nearest.</summary>
    public const float NearestBound = 1_000_000;

    private static Random random => field ??= Rand.NewGenerator();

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

    /// <summary>The radius of an object's footprint, from its capsule or else its box.</summary>
    public static float GetGameObjectRadius(Entity go)
    {
        var scale = (go.WorldScale.X + go.WorldScale.Z) / 2;
        return go.Get<CapsuleCollider>() is { } capsule ? scale * capsule.Radius
            : go.Get<BoxCollider>() is { } box ? scale * ((box.Size.X + box.Size.Z) / 2) / 1.3f
            : 0;
    }

    public static Vector3 GetResPointSize(CapsuleCollider capsule)
    {
        var scale = capsule.Entity.WorldScale;
        return new Vector3((capsule.Radius * scale.X + scale.Y * capsule.Height) * 0.5f * 0.6f + 1);
    }

    /// <summary>Rounds up with a chance equal to the fraction.</summary>
    public static int RandomToInt(float value) => (int)value + (Rand.Range(0f, 1f) < value - (int)value ? 1 : 0);

    public static Entity? GetNearestOne(Vector3 point, List<Entity> list) => Nearest(point, list, go => go.Position);

    public static T? GetNearestOne<T>(Vector3 point, List<T> list)
        where T : Component => Nearest(point, list, component => component.Position);

    public static T Get1RandomInStruct<T>(List<T> list)
        where T : struct => list.Count == 0 ? default : list[random.Next(list.Count)];

    public static T? Pick1Random<T>(List<T> list, int? seed = null)
        where T : class => list.Count == 0 ? null : list[(seed is { } s ? new Random(s) : random).Next(list.Count)];

    /// <summary>Shuffles in place. The last place is never drawn as a partner, so the last item always moves.</summary>
    public static List<T> Outoforder<T>(List<T> bag)
    {
        var generator = Rand.NewGenerator();
        for (var i = 0; i < bag.Count; i++)
        {
            var j = generator.Next(0, bag.Count - 1);
            (bag[i], bag[j]) = (bag[j], bag[i]);
        }

        return bag;
    }

    /// <summary>The number that a name ends in.</summary>
    public static int GetNumber(string name) =>
        int.Parse(name.AsSpan(name.AsSpan().LastIndexOfAnyExceptInRange('0', '9') + 1));

    public static void SetGameObjectLayer(Entity go, string layerName) => go.Layer = Layer.Named(layerName);

    public static void SetGameObjectLayer(Entity go, int layer) => go.Layer = new Layer(layer);

    /// <summary>Writes seconds as hours, minutes and seconds.</summary>
    public static string FormatTime(float seconds)
    {
        var whole = (int)seconds;
        return $"{whole / 3600:00}:{whole / 60 % 60:00}:{whole % 60:00}";
    }

    private static T? Nearest<T>(Vector3 point, List<T> list, Func<T, Vector3> positionOf)
        where T : SceneObject
    {
        T? nearest = null;
        var best = NearestBound;
        foreach (var item in list)
        {
            if (item.Exists() && Vector3.DistanceSquared(point, positionOf(item)) is var distance && distance < best)
            {
                (nearest, best) = (item, distance);
            }
        }

        return nearest;
    }
}
