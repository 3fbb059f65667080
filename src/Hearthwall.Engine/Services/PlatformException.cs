namespace Hearthwall.Engine.Services;

/// <summary>A refusal or failure that the game platform reports with a code.</summary>
public sealed class PlatformException(int code, string message) : Exception(message)
{
    /// <summary>The player backed out of signing in.</summary>
    public const int Cancelled = 80002;

    public int Code => code;
}
