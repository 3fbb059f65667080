using System.Text.Json.Serialization;

namespace Hearthwall.Playtest.Bench;

/// <summary>
/// The benchmark's readings. Where a figure is read in several situations, the worst is the one reported, and beside
/// the figures the report says how each was read and which of them missed their budgets.
/// </summary>
internal sealed class BenchReport : IReport
{
    private readonly List<(Budget Budget, string Situation, double Value)> readings = [];

    [JsonExtensionData]
    public Dictionary<string, object> Figures =>
        Measured.ToDictionary(budget => budget.Key, object (budget) => Worst(budget));

    /// <summary>For each figure: its rounds and the one kept, the situations of which the worst is kept, and more.</summary>
    public Dictionary<string, HowRead> Read => Measured.ToDictionary(budget => budget.Key, budget => new HowRead(
        budget.Method.Rounds,
        budget.Method.RoundKept,
        [.. ReadingsOf(budget).Select(reading => reading.Situation)],
        ReadingsOf(budget).Count() > 1 ? "worst" : "only",
        budget.Method.IsDrawn,
        budget.Method.Threads,
        budget.Limit));

    /// <summary>The figures that came out above their budgets.</summary>
    public List<string> OverBudget => [.. Measured.Where(budget => budget.IsMissedBy(Worst(budget))).Select(budget => budget.Key)];

    /// <summary>The errors that the game logged while it was measured.</summary>
    [JsonIgnore]
    public List<string> Errors { get; } = [];

    /// <summary>What helps in reading the figures, printed under the table.</summary>
    [JsonIgnore]
    public List<string> Remarks { get; } = [];

    private IEnumerable<Budget> Measured => Budget.All.Where(budget => ReadingsOf(budget).Any());

    /// <summary>
    /// Times depend on the machine, so a missed budget may say more of the machine than of the game, but it is still
    /// reported as missed.
    /// </summary>
    public bool IsSound() => Errors.Count == 0 && OverBudget.Count == 0;

    public void Add(Budget budget, string situation, double value) =>
        readings.Add((budget, situation, Math.Round(value, 3)));

    public void Print(TextWriter output)
    {
        output.WriteLine($"{"figure",-32}{"worst",10}{"at most",10}        read in");
        foreach (var budget in Measured)
        {
            var verdict = budget.Limit is null ? "" : budget.IsMissedBy(Worst(budget)) ? "OVER" : "ok";
            var details = string.Join(", ", ReadingsOf(budget).Select(reading => $"{reading.Situation} {reading.Value}"));
            output.WriteLine($"{budget.Key,-32}{Worst(budget),10}{budget.Limit?.ToString() ?? "-",10}  {verdict,-6}{details}");
        }

        Remarks.ForEach(output.WriteLine);
        Errors.ForEach(output.WriteLine);
    }

    private IEnumerable<(string Situation, double Value)> ReadingsOf(Budget budget) =>
        readings.Where(reading => reading.Budget == budget).Select(reading => (reading.Situation, reading.Value));

    private double Worst(Budget budget) => ReadingsOf(budget).Max(reading => reading.Value);

    /// <summary>How one figure was read.</summary>
    /// <param name="Rounds">How many times the whole measurement was made.</param>
    /// <param name="RoundKept">Which of the rounds the figure comes from.</param>
    /// <param name="Situations">Where it was read.</param>
    /// <param name="SituationKept">Which of the situations the figure comes from.</param>
    /// <param name="Drawn">Whether the frames were drawn.</param>
    /// <param name="Threads">Whose threads did the timed work.</param>
    /// <param name="Budget">The most that it should be; none where it has no budget.</param>
    public sealed record HowRead(
        int Rounds, string RoundKept, string[] Situations, string SituationKept, bool Drawn, string Threads, double? Budget);
}
