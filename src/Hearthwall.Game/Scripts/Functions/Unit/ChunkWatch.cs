namespace Hearthwall.Game;

/// <summary>Which chunks a unit keeps from falling asleep in every frame.</summary>
public enum ChunkWatch
{
    None,

    /// <summary>Its own chunk only: an invader, so that it never vanishes with its chunk.</summary>
    OwnChunk,

    /// <summary>The chunks around it: a real unit of the player's.</summary>
    Surroundings,
}
