/*
 * Writes a running account of play to standard output, driven wholly by events. Follow subscribes
 * to the player's deeds and to the end of each turn; both paths print through Say, which puts the
 * game time in front.
 */
using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Players;

namespace Hearthwall.Playtest.Playing;

/// <summary>Prints each deed of a sitting as it is done, and the state of the town when a wave begins or ends.</summary>
internal sealed class Narrator(GameRun run, Sitting sitting)
{
    /// <summary>
    /// The state last told of, so that a line is printed when the state changes and not on each
    /// turn.
    /// </summary>
    private bool wasInvading;

    /// <summary>
    /// Call it once for each narrator, since a second call would subscribe again and double each
    /// line.
    /// </summary>
    public void Follow()
    {
        sitting.Player.Acted += Say;
        sitting.TurnTaken += TellOfWave;
    }

    /// <summary>
    /// The Chronicle is looked up at each line because the sitting replaces it when a new level
    /// begins.
    /// </summary>
    private void Say(string words) => Console.WriteLine($"{sitting.Chronicle.GameSeconds,5:F0} {words}");

    private void TellOfWave()
    {
        if (run.Scene == SceneType.Level && run.Game.isInvading != wasInvading)
        {
            wasInvading = !wasInvading;
            Say($"{(wasInvading ? "wave" : "peace before wave")} {run.Game.invadeWaveCnt}: {DescribeTown()}");
        }
    }

    private string DescribeTown()
    {
        var stocks = GameManager.RealResTypes
            .Where(resource => run.Game.GetRes(resource) > 0)
            .Select(resource => $"{resource} {run.Game.GetRes(resource)}");
        var soldiers = Town.Units.Count(unit => unit.isSoldier);
        // Heroes are left out of the count of the fallen.
        return $"{Town.Workers} workers, {soldiers} soldiers, {Town.Buildings.Count()} buildings, "
            + $"{run.Game.unitToRevive.Count(entry => CardDataVesk.Get(entry.cardId)!.card_type != CardType.Hero)} fallen; {string.Join(", ", stocks)}";
    }
}
