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

    public bool IsSound() => Outcome != Timeout && Errors == 0 && Stalls == 0;
}
