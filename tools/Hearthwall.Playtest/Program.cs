using System.Text.Json;

namespace Hearthwall.Playtest;

/// <summary>The development tool. Each verb ends by printing its report as one line of JSON.</summary>
internal static class Program
{
    private static readonly JsonSerializerOptions ReportFormat = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    private static readonly (string Name, string Usage, Func<Arguments, IReport> Run)[] Verbs =
    [
        ("shots", "DIR [--size WxH] [--only lobby|town|panel|battle|phone|sheet]", Shots.ShotsVerb.Run),

        ("play", "[--difficulty N] [--seed S] [--player steady|idle [--reload]] [--phone] [--verbose]", Playing.PlayVerb.Run),
        ("campaign", "[--seed S] [--verbose]", Playing.CampaignVerb.Run),

        ("crash", "--kills N", Saves.CrashTrial.Run),

        ("monkey", "--seed S --frames N", Monkey.MonkeyVerb.Run),

        ("bench", Bench.BenchVerb.Usage, Bench.BenchVerb.Run),
    ];

    private static int Main(string[] args)
    {
        try
        {
            var verb = Array.Find(Verbs, verb => verb.Name == args.FirstOrDefault());
            var report = (verb.Run ?? throw new UsageException("Name a verb."))(new Arguments(args[1..]));
            Console.WriteLine(JsonSerializer.Serialize(report, report.GetType(), ReportFormat));
            return report.IsSound() ? 0 : 1;
        }
        catch (UsageException error)
        {
            Console.Error.WriteLine(error.Message);
            Array.ForEach(Verbs, verb => Console.Error.WriteLine($"  playtest {verb.Name} {verb.Usage}"));
            return 2;
        }
    }
}
