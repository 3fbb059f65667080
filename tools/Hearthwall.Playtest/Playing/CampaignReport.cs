using System.Text.Json.Serialization;

namespace Hearthwall.Playtest.Playing;

/// <summary>How a campaign went, and which kinds of building and soldier it never saw.</summary>
public sealed record CampaignReport(
    int LevelsPlayed,
    int HighestFinished,
    int Errors,
    int Stalls,
    int Timeouts,
    int LandBought,
    int BuildingKinds,
    int SoldierKinds,
    string[] NeverFielded) : IReport
{
    /// <summary>In a campaign that restarts from its saves, what came back different, by difficulty.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public ReloadTally[]? Reloads { get; init; }

    public bool IsSound() => Errors + Stalls + Timeouts + (Reloads?.Sum(tally => tally.Mismatches) ?? 0) == 0;
}

/// <summary>The levels played at one difficulty, the restarts from their saves, and the facts that came back changed.</summary>
public sealed record ReloadTally(int Difficulty, int Levels, int Reloads, int Mismatches);
