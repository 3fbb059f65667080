using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Players;

/// <summary>
/// Plays as a sensible person would: grows the town by a plan, meets each wave with its squads, and spends its Glory.
/// It neither delays nor calls a wave, and of the videos it sits through only the one that revives heavy losses.
/// </summary>
public sealed class SteadyPlayer(GameRun run) : Player(run)
{
    private const float RetrySeconds = 20;
    private const float RepeatSeconds = 8;

    /// <summary>The real time until which a deed is left alone, having just been done or having failed.</summary>
    private readonly Dictionary<string, double> restingUntil = [];

    private double Now => Run.Frames * (double)Run.FrameSeconds;

    protected override void Govern()
    {
        Moves.View.ZoomOut();
        TryFirst(Tactics.Deeds().Concat(Steward.Deeds(TownPlan.Wishes().Where(wish => !IsResting(wish.Deed)))));
    }

    protected override bool TrySpendGlory() => TryFirst(GloryPlan.Deeds());

    protected override int ChooseAward(List<UpgradeData?> awards) =>
        awards.Index().Where(award => award.Item is not null).MaxBy(award => AwardTaste.Of(award.Item!)).Index;

    private bool IsResting(Deed deed) => restingUntil.GetValueOrDefault(deed.Name) > Now;

    private bool TryFirst(IEnumerable<Deed> deeds)
    {
        if (deeds.FirstOrDefault(deed => !IsResting(deed)) is not { } next)
        {
            return false;
        }

        var isDone = Tell(next.Name, next.Do(Moves));
        restingUntil[next.Name] = Now + (!isDone ? RetrySeconds : next.TakesTime ? RepeatSeconds : 0);
        return true;
    }
}
