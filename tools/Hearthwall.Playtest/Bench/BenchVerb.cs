namespace Hearthwall.Playtest.Bench;

/// <summary>Measures the game against its budgets: all of them, or one part's while that is being worked on.</summary>
internal static class BenchVerb
{
    /// <summary>
    /// Drawing comes before the larger worlds, which would count toward the peak of memory that it reads.
    /// </summary>
    private static readonly (string Name, Action<BenchReport> Measure)[] Parts =
    [
        ("start", StartBench.Measure),
        ("drawing", DrawingBench.Measure),
        ("saving", SavingBench.Measure),
        ("navigation", NavigationBench.Measure),
        ("simulation", SimulationBench.Measure),
    ];

    public static string Usage => $"{Arguments.UsageOfOnly(Parts)} [--keep-routes FILE] [--against FILE] | --load DIR";

    public static IReport Run(Arguments arguments)
    {
        if (arguments.Text("load") is { } folder)
        {
            return SavingBench.Load(folder);
        }

        var report = new BenchReport();
        (Routes.RouteBench.KeepIn, Routes.RouteBench.Against) = (arguments.Text("keep-routes"), arguments.Text("against"));
        foreach (var (name, measure) in arguments.Only(Parts))
        {
            Console.Error.WriteLine($"Measuring {name}...");
            measure(report);
        }

        report.Print(Console.Out);
        return report;
    }
}
