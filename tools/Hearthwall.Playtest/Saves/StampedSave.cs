using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Saves;

/// <summary>
/// A save that bears its number in the permanent set, in the level's books and on every resource point, so that any
/// mixture of two saves shows.
/// </summary>
public static class StampedSave
{
    /// <summary>Whether a store holds one save, whole, and none older than the given one.</summary>
    public static bool IsWhole(Dictionary<string, PreferenceValue> stored, int oldest)
    {
        var stamp = stored.GetValueOrDefault($"Res {(int)ResType.GloryOutside}").Integer ?? -1;
        var points =
            from chunk in Enumerable.Range(0, stored.GetValueOrDefault("chunkNum").Integer ?? 0)
            from index in Enumerable.Range(0, stored.GetValueOrDefault($"chunkObjNum{chunk}").Integer ?? 0)
            let prefix = $"chunk{chunk}Obj{index}"
            where stored.GetValueOrDefault(prefix + "resPath").Text?.Contains("ResPoint") != false
            select stored.GetValueOrDefault(prefix + "posY").Float;
        return stamp >= oldest
            && stored.GetValueOrDefault("LevelResGlory").Integer == stamp
            && points.Distinct().SequenceEqual([HeightOf(stamp)]);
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
}
