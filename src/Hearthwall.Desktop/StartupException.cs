namespace Hearthwall.Desktop;

/// <summary>
/// This computer lacks something that the game needs. The message tells the player what to do about it.
/// </summary>
public sealed class StartupException(string message) : Exception(message);
