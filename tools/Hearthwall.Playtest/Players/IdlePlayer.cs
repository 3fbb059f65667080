using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Players;

/// <summary>
/// Founds the town and does nothing more, beyond answering the award choices that would hold the game up.
/// </summary>
public sealed class IdlePlayer(GameRun run) : Player(run)
{
    protected override void Govern()
    {
    }
}
