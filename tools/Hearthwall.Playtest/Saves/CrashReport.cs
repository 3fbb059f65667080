namespace Hearthwall.Playtest.Saves;

/// <summary>How many kills there were, and how many left anything but a whole save as new as the last acknowledged.</summary>
public sealed record CrashReport(int Kills, int Torn) : IReport
{
    public bool IsSound() => Torn == 0;
}
