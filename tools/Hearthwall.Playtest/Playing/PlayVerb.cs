/*
 * Sets up a single level from the command line and reports on it. Run checks the difficulty, has
 * the sitting prepare the store for it, attaches the optional Narrator and Reloader, and then lets
 * PlayLevel take the turns.
 */
using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Players;
using Hearthwall.Playtest.Saves;

namespace Hearthwall.Playtest.Playing;

/// <summary>Plays one level from the lobby to the reward panel.</summary>
public static class PlayVerb
{
    public const string Usage = "[--difficulty N] [--seed S] [--player steady|idle] [--reload] [--phone] [--verbose]";

    public static IReport Run(Arguments arguments)
    {
        var run = new GameRun(arguments.Number("seed", 1), arguments.Has("phone"));
        var sitting = new Sitting(run, arguments.Text("player") switch
        {
            "steady" or null => new SteadyPlayer(run),
            "idle" => new IdlePlayer(run),
            _ => throw new UsageException("--player is steady or idle."),
        });
        // The check comes before StartAt, which marks every earlier difficulty as finished and
        // saves that.
        var difficulty = arguments.Number("difficulty", 0);
        if (InvadeDataVer3.Get(difficulty) is null)
        {
            throw new UsageException($"There is no difficulty {difficulty}.");
        }

        sitting.StartAt(difficulty);
        if (arguments.Has("verbose"))
        {
            new Narrator(run, sitting).Follow();
        }

        var reloader = arguments.Has("reload") ? new Reloader(run) : null;
        // Reloading happens between turns, when the sitting allows the game to be restarted.
        // Without a reloader the handler does nothing.
        sitting.TurnTaken += () => reloader?.ReloadNewSaves();
        var report = sitting.PlayLevel();
        sitting.ListFaults();
        reloader?.Mismatches.ForEach(Console.Error.WriteLine);
        // Without a reloader both values stay null, which keeps them out of the JSON and lets
        // IsSound pass them over.
        return report with { Reloads = reloader?.Reloads, Mismatches = reloader?.Mismatches.Count };
    }
}
