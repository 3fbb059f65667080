namespace Hearthwall.Playtest.Shots;

/// <summary>How many pictures were written, and what went wrong on the way to them.</summary>
public sealed record ShotsReport(string Size, int Shots, IReadOnlyList<string> Errors) : IReport
{
    public bool IsSound() => Errors.Count == 0;
}
