/*
 * Checks a running game against fixed rules after each stepped frame and keeps a written account
 * of what broke. Constructing it hooks the check to the run's Stepped event, so nothing else need
 * be called. The cover and the stocks are checked in every scene, while places, sums and waves are
 * checked only in a level that has not ended. Each check goes through the public Require, which
 * records a breach and lets the run go on.
 */
using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Players;

namespace Hearthwall.Playtest.Monkey;

/// <summary>What must hold after every frame, whatever was done to the game.</summary>
public sealed class Invariants
{
    private const int BaseStorage = 1_000_000_000;

    /// <summary>Game seconds for which a wave may go on without a blow being struck.</summary>
    private const float LongestLull = 120;
    /// <summary>
    /// At the default 60 frames a second this is 50 seconds of unbroken cover.
    /// </summary>
    private const int LongestCoverFrames = 3000;
    private const int FramesBetweenSweeps = 20;

    private readonly GameRun run;
    /// <summary>
    /// Rules already reported, keyed by their text, so a rule broken in every frame fills one
    /// entry.
    /// </summary>
    private readonly HashSet<string> broken = [];
    private float lastSignOfBattle;
    private int coveredFrames;

    public Invariants(GameRun run)
    {
        this.run = run;
        run.Stepped += Check;
    }

    /// <summary>The first breach of each rule.</summary>
    public List<string> Violations { get; } = [];

    private GameManager Game => run.Game;

    public void Require(bool holds, string rule)
    {
        if (!holds && broken.Add(rule))
        {
            var buttons = Buttons.Showing().Where(widget => Buttons.PointOn(widget) is not null).Select(widget => widget.Name);
            var lastLogs = Log.Recent.TakeLast(5).Select(entry => entry.Text);
            Violations.Add($"""
                frame {run.Frames} breaks the rule that {rule}
                  in {run.Scene} at time scale {Clock.Scale}, able to press {string.Join(' ', buttons)}
                  after: {string.Join(" | ", lastLogs)}
                """);
        }
    }

    /// <summary>
    /// Lengths are never negative, so infinities cannot cancel, and one NaN or infinite component
    /// makes the whole sum non-finite.
    /// </summary>
    private static bool IsPlaced(Entity entity) =>
        float.IsFinite(entity.LocalPosition.Length() + entity.LocalRotation.Length() + entity.LocalScale.Length());

    /// <summary>
    /// Searches depth first and stops at the first hit. An inactive entity hides its whole subtree
    /// from the search.
    /// </summary>
    private static Entity? FindLost(IEnumerable<Entity> entities) => entities
        .Where(entity => entity.IsActive)
        .Select(entity => IsPlaced(entity) ? FindLost(entity.Children) : entity)
        .FirstOrDefault(lost => lost is not null);

    private void Check()
    {
        coveredFrames = LoadPanel.Instance.alphaNow > 0 ? coveredFrames + 1 : 0;
        Require(coveredFrames < LongestCoverFrames, "the cover lifts");
        Require(Game.resStorage.Values.All(amount => amount >= 0), "no resource is negative");
        if (run.Scene == SceneType.Level && !Game.isLevelEnd)
        {
            CheckPlaces();
            CheckSums();
            CheckWave();
        }
    }

    /// <summary>The camera and the units are looked at in every frame; the thousands of other things now and then.</summary>
    private void CheckPlaces()
    {
        Require(IsPlaced(CameraHolder.Instance.Entity), "the camera has a position");
        Require(run.Units.All(unit => IsPlaced(unit.Entity)), "every unit has a position");
        if (run.Frames % FramesBetweenSweeps == 0 && FindLost(Stage.Roots) is { } lost)
        {
            Require(false, $"{lost.Name} has a position");
        }
    }

    private void CheckSums()
    {
        Require(Game.nowPop == run.Units.Sum(unit => unit.cardData.pop), "the population is that of the living units");
        Require(
            Game.resStorageSum == GameManager.RealResTypes.Sum(Game.GetRes) - Game.GetRes(ResType.GloryOutside),
            "the storage sum is that of the stocks");
        Require(
            Game.GetRes(ResType.StorageCapacity) == BaseStorage + run.Units.Sum(unit => unit.cardData.storageCapacity),
            "the storage capacity is that of the standing buildings");
        Require(run.Units.Count(unit => unit.isHero) <= 1, "there is one hero");
    }

    private void CheckWave()
    {
        // Outside a wave the mark follows the clock, so the lull is counted from the wave's start.
        // Appending the old mark keeps a blow whose unit is gone, and gives Max a value when no
        // units exist. With the last blow at 300, the rule breaks at 420.
        lastSignOfBattle = !Game.isInvading
            ? Clock.Now
            : run.Units.Select(unit => unit.thisBattle?.lastGetDamageTime ?? 0).Append(lastSignOfBattle).Max();
        Require(Clock.Now - lastSignOfBattle < LongestLull, "a wave can end");
    }
}
