namespace Hearthwall.Game;

/// <summary>The kinds of work.</summary>
public enum JobType
{
    None = 0,
    Collect = 1,
    Produce = 2,
}
