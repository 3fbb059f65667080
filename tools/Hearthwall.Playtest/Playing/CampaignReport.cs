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
    public bool IsSound() => Errors + Stalls + Timeouts == 0;
}
