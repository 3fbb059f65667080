namespace Hearthwall.Game;

/// <summary>The two job lists, numbered like the kinds of work they hold.</summary>
public enum JobListType
{
    None = 0,
    Collect = 1,
    Produce = 2,
}
