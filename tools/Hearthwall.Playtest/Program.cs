/*
 * Picks a verb by the first argument, checks the rest against its usage text, runs it and turns
 * its report into JSON and an exit code. The table of verbs serves both the lookup and the help
 * that is printed after a UsageException.
 */
using System.Text.Json;
using Hearthwall.Playtest.Bench;
using Hearthwall.Playtest.Monkey;
using Hearthwall.Playtest.Playing;
using Hearthwall.Playtest.Saves;
using Hearthwall.Playtest.Shots;

namespace Hearthwall.Playtest;

/// <summary>The development tool. Each verb ends by printing its report as one line of JSON.</summary>
internal static class Program
{
    /// <summary>
    /// FirstWorkerSeconds is written as first_worker_seconds. ReloadSweepVerb reads campaign
    /// reports back with the same naming policy, so the two must change together.
    /// </summary>
    private static readonly JsonSerializerOptions ReportFormat = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    private static readonly Verb[] Verbs =
    [
        new("play", PlayVerb.Usage, PlayVerb.Run),
        new("campaign", CampaignVerb.Usage, CampaignVerb.Run),
        new("monkey", MonkeyVerb.Usage, MonkeyVerb.Run),
        new("reloads", ReloadSweepVerb.Usage, ReloadSweepVerb.Run),
        new("crash", CrashVerb.Usage, CrashVerb.Run),
        new("bench", BenchVerb.Usage, BenchVerb.Run),
        new("shots", ShotsVerb.Usage, ShotsVerb.Run),
    ];

    private static int Main(string[] args)
    {
        try
        {
            // With no arguments the name sought is null, which matches no verb, so the slice on
            // the next line is reached only when there is a first argument.
            var verb = Array.Find(Verbs, verb => verb.Name == args.FirstOrDefault()) ?? throw new UsageException("Name a verb.");
            var arguments = new Arguments(args[1..]);
            arguments.CheckAgainst(verb.Usage);
            var report = verb.Run(arguments);
            // The runtime type is passed because serializing as IReport would leave out the
            // record's own properties. This must remain the last line printed, since
            // ReloadSweepVerb parses the last line of a campaign's output.
            Console.WriteLine(JsonSerializer.Serialize(report, report.GetType(), ReportFormat));
            // The exit code is 0 for a sound report, 1 for an unsound one and 2 for a mistake in
            // the arguments.
            return report.IsSound() ? 0 : 1;
        }
        catch (UsageException error)
        {
            Console.Error.WriteLine(error.Message);
            Array.ForEach(Verbs, verb => Console.Error.WriteLine($"  playtest {verb.Name,-8} {verb.Usage}"));
            return 2;
        }
    }

    private sealed record Verb(string Name, string Usage, Func<Arguments, IReport> Run);
}
