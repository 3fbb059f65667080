using System.Text.Json.Serialization;

namespace Hearthwall.Playtest.Bench;

/// <summary>
/// The benchmark's readings. Where a figure is read in several situations, the worst is the one reported.
/// </summary>
internal sealed class BenchReport : IReport
{
    private readonly List<(Budget Budget, string Situation, double Value)> readings = [];

    [JsonExtensionData]
    public Dictionary<string, object> Figures =>
        Measured.ToDictionary(budget => budget.Key, object (budget) => Worst(budget));

    /// <summary>The errors that the game logged while it was measured.</summary>
    [JsonIgnore]
    public List<string> Errors { get; } = [];

    /// <summary>What helps in reading the figures, printed under the table.</summary>
    [JsonIgnore]
    public List<string> Remarks { get; } = [];

    private IEnumerable<Budget> Measured => Budget.All.Where(budget => ReadingsOf(budget).Any());

    /// <summary>
    /// Times depend on the machine, so a figure over its budget is marked in the table but is no failure.
    /// </summary>
    public bool IsSound() => Errors.Count == 0;

    public void Add(Budget budget, string situation, double value) =>
        readings.Add((budget, situation, Math.Round(value, 3)));

    public void Print(TextWriter output)
    {
        output.WriteLine($"{"figure",-24}{"worst",10}{"at most",10}        read in");
        foreach (var budget in Measured)
        {
            var verdict = Worst(budget) <= budget.Limit ? "ok" : "OVER";
            var details = string.Join(", ", ReadingsOf(budget).Select(reading => $"{reading.Situation} {reading.Value}"));
            output.WriteLine($"{budget.Key,-24}{Worst(budget),10}{budget.Limit,10}  {verdict,-6}{details}");
        }

        Remarks.ForEach(output.WriteLine);
        Errors.ForEach(output.WriteLine);
    }

    private IEnumerable<(string Situation, double Value)> ReadingsOf(Budget budget) =>
        readings.Where(reading => reading.Budget == budget).Select(reading => (reading.Situation, reading.Value));

    private double Worst(Budget budget) => ReadingsOf(budget).Max(reading => reading.Value);
}
