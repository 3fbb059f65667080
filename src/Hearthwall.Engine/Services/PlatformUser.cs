namespace Hearthwall.Engine.Services;

/// <summary>A signed-in player.</summary>
public sealed record PlatformUser(string ObjectId, string Nickname, string Avatar);
