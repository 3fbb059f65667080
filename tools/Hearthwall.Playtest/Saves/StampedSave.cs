using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Saves;

/// <summary>
/// A save that bears its number in the permanent set, in the level's books and on every resource point, so that any
/// mixture of two saves shows.
/// </summary>
public static class StampedSave
{
    private static readonly string StampKey = $"Res {(int)ResType.GloryOutside}";

    /// <summary>Whether a store holds one save, whole, and none older than the given one.</summary>
    public static bool IsWhole(Dictionary<string, PreferenceValue> stored, int oldest)
    {
        var stamp = StampOf(stored);
        var points = PointHeightKeys(stored).Select(key => stored.GetValueOrDefault(key).Float);
        return stamp >= oldest
            && stored.GetValueOrDefault("LevelResGlory").Integer == stamp
            && points.Distinct().SequenceEqual([HeightOf(stamp)]);
    }

    public static int StampOf(Dictionary<string, PreferenceValue> stored) => stored.GetValueOrDefault(StampKey).Integer ?? -1;

    /// <summary>What turns a stored save into the next one, without the game: the stamp in the same places.</summary>
    public static Dictionary<string, PreferenceValue> Changes(Dictionary<string, PreferenceValue> stored, int stamp)
    {
        var changes = PointHeightKeys(stored).ToDictionary(key => key, _ => new PreferenceValue(Float: HeightOf(stamp)));
        changes[StampKey] = new(Integer: stamp);
        changes["LevelResGlory"] = new(Integer: stamp);
        return changes;
    }

    /// <summary>Makes the next save and lets it be flushed; the result is its stamp.</summary>
    public static int Make(GameRun run)
    {
        var stamp = run.Game.GetRes(ResType.GloryOutside) + 1;
        run.Game.SetRes(ResType.GloryOutside, stamp);
        run.Game.SetRes(ResType.Glory, stamp);
        run.Game.resPointsToCollect.ForEach(point => point.Entity.SetPositionY(HeightOf(stamp)));
        SaveManager.Instance.Save();
        SaveManager.Instance.SaveLevel();
        run.Step();
        return stamp;
    }

    private static float HeightOf(int stamp) => stamp % 1024 / 1024f;

    private static IEnumerable<string> PointHeightKeys(Dictionary<string, PreferenceValue> stored) =>
        from chunk in Enumerable.Range(0, stored.GetValueOrDefault("chunkNum").Integer ?? 0)
        from index in Enumerable.Range(0, stored.GetValueOrDefault($"chunkObjNum{chunk}").Integer ?? 0)
        let prefix = $"chunk{chunk}Obj{index}"
        where stored.GetValueOrDefault(prefix + "resPath").Text?.Contains("ResPoint") != false
        select prefix + "posY";
}
