namespace Hearthwall.Engine.Services;

/// <summary>What an advertising service reports about a video.</summary>
public enum VideoNotice
{
    Loaded,
    LoadFailed,
    Started,
    Ended,
    PlayFailed,
    Clicked,
    Rewarded,
    Closed,
}
