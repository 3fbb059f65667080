namespace Hearthwall.Game;

/// <summary>The unit's entries in the game's books: the unit registry, its chunk and the population.</summary>
public sealed partial class UnitController
{
    private const int AwakeRange = 100;

    /// <summary>Counts the changes that may alter any unit's <see cref="Watch"/>.</summary>
    public static int watchChanges;

    /// <summary>The key of the chunk that lists this unit.</summary>
    public Vector3 chunkPos = new(-10000, -10000, -10000);

    private bool isRegistered;
    private int popTaken;

    public void Register()
    {
        if (cardData is null)
        {
            return;
        }

        AddThisUnit();
        if (thisBuFun is null && !isRegistered)
        {
            Game.AddToChunk(Entity);
            chunkPos = Game.WorldPos2ChunkPos(Position);
        }

        isRegistered = true;
    }

    public void DeRegister()
    {
        if (isRegistered)
        {
            // The entry is looked for where the unit stands, which may be a step past the chunk that lists it.
            MoveToChunk(Game.WorldPos2ChunkPos(Position));
        }

        isRegistered = false;
        RemoveThisUnit();
        Game.RemoveFromChunk(Entity);
        Game.AddPop(-popTaken);
        popTaken = 0;
    }

    /// <summary>
    /// What this unit keeps awake: an invader its own chunk, a real unit of the player's the chunks around it.
    /// </summary>
    public ChunkWatch Watch =>
        thisBattle is { isAggressive: true } ? ChunkWatch.OwnChunk
        : cardData is { team: UnitTeamType.Player, isVirtual: false } ? ChunkWatch.Surroundings
        : ChunkWatch.None;

    public void AddThisUnit()
    {
        Game.units[this] = card;
        watchChanges++;
        Game.OnUnitsChanged();
    }

    public void RemoveThisUnit()
    {
        Game.units.Remove(this);
        watchChanges++;
        Game.OnUnitsChanged();
    }

    /// <summary>The manager does this for every watching unit in every frame, before it decides which chunks sleep.</summary>
    public void KeepSurroundingsAwake() => KeepAwake(Watch, Entity);

    /// <summary>Stamps what a unit that watches so keeps awake, from wherever the unit now stands.</summary>
    public static void KeepAwake(ChunkWatch watch, Entity unit)
    {
        if (watch == ChunkWatch.OwnChunk)
        {
            // An invader that fell asleep with its chunk would vanish without dying, and its wave never end.
            Game.KeepChunkAwake(unit.Position);
        }
        else if (watch == ChunkWatch.Surroundings)
        {
            Game.MarkChunkActive(unit.Position, AwakeRange, false);
        }
    }

    private static bool IsLand(Vector3 chunk) => WorldGenerator.Instance.IsGenerated(chunk);

    private void JoinPopulation()
    {
        popTaken = cardData.pop;
        if (popTaken != 0)
        {
            Game.AddPop(popTaken);
        }
    }

    private void FollowChunk()
    {
        var chunk = Game.WorldPos2ChunkPos(Position);
        MoveToChunk(isGroup && !IsLand(chunk) ? LandChunkOfSquad(chunk) : chunk);
    }

    private void MoveToChunk(Vector3 chunk)
    {
        if (chunk != chunkPos)
        {
            Game.MoveToChunk(Entity, chunkPos, chunk);
            chunkPos = chunk;
            KeepSurroundingsAwake();
        }
    }

    /// <summary>Only land is saved, and the centre of a squad spread around a bend can lie off it.</summary>
    private Vector3 LandChunkOfSquad(Vector3 fallback)
    {
        foreach (var member in card.groupUnits)
        {
            if (IsLand(member.chunkPos))
            {
                return member.chunkPos;
            }
        }

        return Game.firstTownCenter.Exists() ? Game.WorldPos2ChunkPos(Game.firstTownCenter.Position) : fallback;
    }
}
