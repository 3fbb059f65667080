using Hearthwall.Playtest.Playing;

namespace Hearthwall.Playtest.Saves;

/// <summary>
/// What the sweep of campaigns found. <paramref name="Unfinished"/> counts the campaigns that did not reach the
/// highest difficulty; <paramref name="Broken"/> lists the seeds whose campaign gave no report.
/// </summary>
public sealed record ReloadSweepReport(
    int[] Seeds,
    int[] Broken,
    ReloadTally[] Difficulties,
    int Errors,
    int Stalls,
    int Timeouts,
    int Unfinished) : IReport
{
    public bool IsSound() =>
        Broken.Length == 0 && Errors + Stalls + Timeouts == 0 && Difficulties.Sum(tally => tally.Mismatches) == 0;
}
