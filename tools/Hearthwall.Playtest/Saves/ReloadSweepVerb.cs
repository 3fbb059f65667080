using System.Diagnostics;
using System.Text.Json;
using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Playing;

namespace Hearthwall.Playtest.Saves;

/// <summary>
/// Plays campaigns from the first difficulty up to a highest one, each from a seed of its own, restarting from every
/// save that they make and comparing what comes back with what was there. Each campaign buys its permanent upgrades
/// with the Glory it wins, so the later difficulties are played with them.
/// </summary>
public static class ReloadSweepVerb
{
    public const string Usage = "[--campaigns N] [--highest D] [--jobs J] [--seeds S,S,...]";

    private static readonly JsonSerializerOptions ReportFormat = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    public static IReport Run(Arguments arguments)
    {
        // Each campaign refuses a difficulty that does not exist.
        var highest = arguments.Number("highest", 5);

        var seeds = arguments.Text("seeds") is { } given ? ParseSeeds(given) : FreshSeeds(arguments.Count("campaigns", 20));
        Console.WriteLine($"Seeds: {string.Join(',', seeds)}");
        var campaigns = new CampaignReport?[seeds.Length];
        var options = new ParallelOptions { MaxDegreeOfParallelism = arguments.Count("jobs", 1) };
        Parallel.For(0, seeds.Length, options, i => campaigns[i] = PlayCampaign(seeds[i], highest));

        var failed = seeds.Where((_, i) => campaigns[i] is null).ToArray();
        var played = campaigns.OfType<CampaignReport>().ToList();
        var tallies = (
            from tally in played.SelectMany(campaign => campaign.Reloads ?? [])
            group tally by tally.Difficulty into same
            orderby same.Key
            select new ReloadTally(
                same.Key, same.Sum(t => t.Levels), same.Sum(t => t.Reloads), same.Sum(t => t.Mismatches))).ToArray();
        Console.WriteLine("difficulty  levels  reloads  mismatches");
        foreach (var tally in tallies)
        {
            Console.WriteLine($"{tally.Difficulty,10}  {tally.Levels,6}  {tally.Reloads,7}  {tally.Mismatches,10}");
        }

        return new ReloadSweepReport(
            seeds,
            failed,
            tallies,
            played.Sum(campaign => campaign.Errors),
            played.Sum(campaign => campaign.Stalls),
            played.Sum(campaign => campaign.Timeouts),
            played.Count(campaign => campaign.HighestFinished < highest));
    }

    private static int[] ParseSeeds(string given) =>
        [.. given.Split(',').Select(word => int.TryParse(word, out var seed)
            ? seed
            : throw new UsageException("--seeds is a list of whole numbers, parted by commas."))];

    /// <summary>Seeds that nobody chose, so that the sweep cannot be steered toward those that pass.</summary>
    private static int[] FreshSeeds(int count)
    {
        HashSet<int> seeds = [];
        while (seeds.Count < count)
        {
            seeds.Add(Random.Shared.Next(1, int.MaxValue));
        }

        return [.. seeds];
    }

    /// <summary>One campaign in a process of its own, since a process holds one run of the game at a time.</summary>
    private static CampaignReport? PlayCampaign(int seed, int highest)
    {
        var start = ChildProcess.OfTool("campaign", "--seed", $"{seed}", "--highest", $"{highest}", "--reload");
        start.RedirectStandardError = true;
        using var campaign = Process.Start(start)!;
        var errors = campaign.StandardError.ReadToEndAsync();
        var lines = campaign.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        campaign.WaitForExit();

        lock (ReportFormat)
        {
            Console.WriteLine($"Seed {seed}:");
            foreach (var line in lines.SkipLast(1).Concat(errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)))
            {
                Console.WriteLine($"  {line}");
            }
        }

        try
        {
            return JsonSerializer.Deserialize<CampaignReport>(lines.LastOrDefault("null"), ReportFormat);
        }
        catch (JsonException)
        {
            Console.WriteLine($"  The campaign of seed {seed} ended without its report (exit code {campaign.ExitCode}).");
            return null;
        }
    }
}
