namespace Hearthwall.Game;

/// <summary>The tools that all rules share. This file holds those that measure objects and read or write numbers.</summary>
public static partial class GameTool
{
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

    public static Entity? GetNearestOne(Vector3 point, List<Entity> list) => Nearest(point, list, go => go.Position);

    public static T? GetNearestOne<T>(Vector3 point, List<T> list)
        where T : Component => Nearest(point, list, component => component.Position);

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

    /// <summary>Writes a wait as minutes and seconds.</summary>
    public static string FormatCountdown(int seconds) => $"{seconds / 60}:{seconds % 60:00}";

    private static T? Nearest<T>(Vector3 point, List<T> list, Func<T, Vector3> positionOf)
        where T : SceneObject
    {
        var search = new NearestSearch<T>(point);
        foreach (var item in list)
        {
            if (item.Exists())
            {
                search.Offer(item, positionOf(item));
            }
        }

        return search.Found;
    }
}
