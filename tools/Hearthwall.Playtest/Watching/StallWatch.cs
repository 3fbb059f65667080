using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Players;

namespace Hearthwall.Playtest.Watching;

/// <summary>
/// Notes every unit that holds an order, or could have a job, for 30 game seconds without moving, hitting or producing.
/// Invaders count too: their order is to attack the town.
/// </summary>
public sealed class StallWatch
{
    public const float StallSeconds = 30;

    private const int FramesBetweenLooks = 10;

    /// <summary>Being jostled on the spot is not moving.</summary>
    private const float Stride = 1.5f;

    private readonly GameRun run;
    private Dictionary<UnitController, Progress> lastProgress = [];

    public StallWatch(GameRun run)
    {
        this.run = run;
        run.Stepped += Look;
    }

    /// <summary>A line for each stall. A unit that stays stalled is noted once.</summary>
    public List<string> Stalls { get; } = [];

    private static bool HasDuty(UnitController unit) => !unit.isStationing
        && (unit.actionType != ActionType.None
            || unit.thisBattle is { isAggressive: true } or { battleState: not BattleState.Idle }
            || CouldWork(unit));

    private static bool CouldWork(UnitController unit) => unit is { isWorker: true, isReadyToWork: true }
        && !Town.Game.isAlert
        && Town.Game.firstTownCenter.Exists()
        && GameManager.RealResTypes.Any(HasJob);

    // Worked out afresh, since the game's own job lists are among the things that could be at fault.
    private static bool HasJob(ResType resource)
    {
        var game = Town.Game;
        var isWanted = game.resMaxNum[resource] + game.resMinNum[resource] + game.resMissionNum[resource] > 0;
        return isWanted
            && (game.resPointsToCollect.Exists(IsOpen) || ResData.Get(resource)!.formulas.Exists(game.CheckFormulaLegal));

        bool IsOpen(ResPoint point) => point.Exists() && point.resType == resource && point.IsAvaliable;
    }

    private static bool IsHitting(UnitController unit, float since) =>
        unit.thisBattle is { isAttack: true, target: { } foe } && foe.lastGetDamageTime > since;

    private void Look()
    {
        if (run.Frames % FramesBetweenLooks != 0 || run.Scene != SceneType.Level || run.Game.isLevelEnd)
        {
            return;
        }

        lastProgress = Town.Units
            .Where(unit => unit.thisNav is not null)
            .ToDictionary(unit => unit, Judge);
    }

    private Progress Judge(UnitController unit)
    {
        var collector = unit.thisCollector;
        var now = new Progress(
            unit.Position, collector?.bagItemNum ?? 0, collector?.produceSlot?.slider.Value, Clock.Now, IsNoted: false);
        if (!lastProgress.TryGetValue(unit, out var last)
            || Vector3.Distance(last.Position, now.Position) > Stride
            || last.Bag != now.Bag
            || (now.Work is not null && last.Work != now.Work)
            || IsHitting(unit, last.Time)
            || !HasDuty(unit))
        {
            return now;
        }

        if (last.IsNoted || now.Time - last.Time < StallSeconds)
        {
            return last;
        }

        Stalls.Add($"{unit.cardData.id} at {unit.Position:F1} in wave {run.Game.invadeWaveCnt}: "
            + $"order {unit.actionType} on {unit.currentActionPack.actionTarget?.Name ?? "nothing"}, "
            + $"{unit.thisBattle.battleState} in battle, job {unit.currentJob}");
        return last with { IsNoted = true };
    }

    /// <param name="Work">How far the run in a workshop has come. A workshop within a store's reach hands each batch over
    /// at once, so its worker's bag may never be seen to fill.</param>
    private readonly record struct Progress(Vector3 Position, int Bag, float? Work, float Time, bool IsNoted);
}
