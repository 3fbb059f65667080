namespace Hearthwall.Desktop;

/// <summary>
/// This computer lacks something that the game needs. The message tells the player what to do about it.
/// </summary>
public sealed class StartupException(string message, bool isDisplayMissing = false) : Exception(message)
{
    /// <summary>There is no display to show the message on, only the console.</summary>
    public bool IsDisplayMissing { get; } = isDisplayMissing;
}
