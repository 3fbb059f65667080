using System.Text.Json.Serialization;

namespace Hearthwall.Playtest.Playing;

/// <summary>How one level went. <paramref name="Waves"/> counts those survived.</summary>
public sealed record LevelReport(
    string Outcome,
    int Waves,
    int GameSeconds,
    int Errors,
    int Stalls,
    int Difficulty,
    int Glory,
    int? FirstWorkerSeconds,
    int? FirstDefenceSeconds) : IReport
{
    public const string Won = "won";
    public const string Lost = "lost";
    public const string Timeout = "timeout";

    /// <summary>Restarts from a save, in a run that makes them.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Reloads { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Mismatches { get; init; }

    public bool IsSound() => Outcome != Timeout && Errors == 0 && Stalls == 0 && Mismatches is null or 0;
}
