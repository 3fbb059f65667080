namespace Hearthwall.Engine.Services;

/// <summary>What a game platform is initialised with. Not a record, so that printing it cannot show the token.</summary>
public sealed class PlatformOptions
{
    public required string ClientId { get; init; }

    public required string ClientToken { get; init; }

    public required string ServerAddress { get; init; }

    public bool IsMainlandChina { get; init; }

    public bool ShowsSwitchAccountButton { get; init; }

    public bool UsesAgeRanges { get; init; }

    public bool UsesPlatformLogin { get; init; }
}
