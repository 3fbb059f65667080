namespace Hearthwall.Playtest.Players;

/// <summary>Something that a player could do now.</summary>
/// <param name="Name">What it is, in a few words that stay the same from turn to turn.</param>
/// <param name="Do">Does it, and tells whether that worked.</param>
/// <param name="TakesTime">Its effect is not seen at once, so it should not be repeated straight away.</param>
public sealed record Deed(string Name, Func<Moves, bool> Do, bool TakesTime = false);
