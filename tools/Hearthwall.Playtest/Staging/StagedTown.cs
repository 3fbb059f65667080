using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Staging;

/// <summary>One grown town of a <see cref="LateGame"/>: its buildings, its people and those who attack it.</summary>
internal sealed class StagedTown(GameRun run, Vector3 centre)
{
    private const int Workers = 40;
    private const int SquadSize = 4;
    private const float BuildingYard = 7;
    private const float CampFreeRadius = 75;
    private const float BattlefieldRadius = 13;

    /// <summary>Posts are across the south gate; the ranged stand on the wall, the others before it.</summary>
    private static readonly (UnitGroupType Recruits, UpgradeType Training, EquipmentType Grade, float Post)[] Squads =
    [
        (UnitGroupType.WarriorGroup, UpgradeType.ConvertToManAtArms, EquipmentType.Gold, 2),
        (UnitGroupType.WarriorGroup, UpgradeType.ConvertToSpearmen, EquipmentType.Iron, -3),
        (UnitGroupType.WarriorGroup, UpgradeType.ConvertToWarhammerMan, EquipmentType.Steel, 7),
        (UnitGroupType.WarriorGroup, UpgradeType.ConvertToGreatSwordsman, EquipmentType.Basic, -8),
        (UnitGroupType.SlingerGroup, UpgradeType.ConvertToArcher, EquipmentType.Iron, -4),
        (UnitGroupType.SlingerGroup, UpgradeType.ConvertToCrossbowman, EquipmentType.Steel, 4),
    ];

    private static readonly EnemyType[] Horde =
    [
        EnemyType.Orc, EnemyType.Skeleton, EnemyType.Turtle, EnemyType.MageEvil,
        EnemyType.GreatOrc, EnemyType.Slime, EnemyType.Golem, EnemyType.Cactus,
        EnemyType.Orc, EnemyType.Skeleton, EnemyType.Chest, EnemyType.MageEvil,
        EnemyType.GreatTurtle, EnemyType.Slime, EnemyType.Orc, EnemyType.Cactus,
    ];

    private readonly UnitController?[] invaders = new UnitController?[Horde.Length];

    public Vector3 Centre => centre;

    /// <summary>The ground before the south gate.</summary>
    public Vector3 Battlefield => At(0, -WalledTown.WallDistance - 10);

    public void Build()
    {
        ClearGround();
        if (run.Town.Position != centre)
        {
            run.Raise(BuildingType.TownCenter, centre, 180);
        }

        foreach (var lot in WalledTown.Lots)
        {
            var building = run.Raise(lot.Kind, At(lot.X, lot.Z), lot.Heading);
            if (lot.Upgrade is { } upgrade)
            {
                run.Grant(building, upgrade);
            }
        }
    }

    public void Populate()
    {
        var barracks = run.Units.Where(unit => unit.buildingType == BuildingType.Barracks)
            .MinBy(unit => Vector3.Distance(unit.Position, centre))!;
        foreach (var (recruits, training, grade, post) in Squads)
        {
            Deploy(Train(barracks, recruits, training, grade), post);
        }

        for (var i = 0; i < Workers; i++)
        {
            // Along the street between the east and west gates, on either side of the town centre.
            var along = (6 + (i / 2 * 0.7f)) * (i % 2 == 0 ? 1 : -1);
            run.Spawn(Prefabs.Worker, At(along, (i % 3) - 1));
        }
    }

    /// <summary>Brings the attackers up to their full number.</summary>
    public void Besiege()
    {
        for (var i = 0; i < invaders.Length; i++)
        {
            if (invaders[i].OrNull() is { isDead: false } invader)
            {
                KeepAtTheGate(invader);
            }
            else
            {
                // A new invader sets off for its wave's goal in its first frame, before it can be turned back: if
                // that lies in another town, it takes the nearest of its own instead, as the wave's first invader did.
                if (IsAway(run.Game.invadeAtkTarget.OrNull()?.Position))
                {
                    run.Game.invadeAtkTarget = null;
                }

                var (file, rank) = Math.DivRem(i, 4);
                invaders[i] = SendInvader(Horde[i], Battlefield + new Vector3((file - 1.5f) * 5, 0, -3 - (rank * 2)));
            }
        }
    }

    public static UnitController SendInvader(EnemyType kind, Vector3 position)
    {
        var body = GameTool.InstantiateGameObjectByPath(Prefabs.Of(kind), null, position);
        var invader = body.Require<UnitController>();
        invader.thisBattle.isAggressive = true;
        GameManager.Instance.invadeEnemy.Add(invader);
        return invader;
    }

    /// <summary>
    /// A wave has one goal, and those sent against the other towns would wander off to it. An idle invader would set
    /// off for it in its very next frame, with a search for a way across the map, so it is turned back beforehand.
    /// </summary>
    private void KeepAtTheGate(UnitController invader)
    {
        var wouldJoinWave = invader.thisBattle is { battleState: BattleState.Idle, isAggressive: true } fighter
            && !fighter.target.Exists()
            && IsAway(run.Game.invadeAtkTarget.OrNull()?.Position);
        if (wouldJoinWave || IsAway(invader.currentActionPack.actionTarget?.Position))
        {
            var gate = BuildingNearest(Battlefield);
            invader.Order(ActionType.AttackMove, gate.Entity);
            invader.thisBattle.atkingSelfEnemy = gate.thisBattle;
            invader.thisBattle.battleState = BattleState.AttackMove;
        }
    }

    private bool IsAway(Vector3? goal) => goal is { } place && Vector3.Distance(place, centre) > CampFreeRadius;

    private UnitController BuildingNearest(Vector3 point) =>
        run.Units.Where(unit => unit.isBuilding).MinBy(unit => Vector3.Distance(unit.Position, point))!;

    private Vector3 At(float x, float z) => centre + new Vector3(x, 0, z);

    private void ClearGround()
    {
        var sites = WalledTown.Lots.Select(lot => At(lot.X, lot.Z)).Append(centre).ToList();
        foreach (var entity in run.Game.chunks.Values.SelectMany(objects => objects).ToList())
        {
            var offset = Vector3.Abs(entity.Position - centre);
            var isInTheWay = entity.Get<ResPoint>() is not null
                && (MathF.Max(offset.X, offset.Z) < WalledTown.WallDistance
                    || Vector3.Distance(entity.Position, Battlefield) < BattlefieldRadius
                    || sites.Exists(site => Vector3.Distance(site, entity.Position) < BuildingYard));
            var isTooClose = entity.Get<UnitController>() is { isEnemy: true } && offset.Length() < CampFreeRadius;
            if (isInTheWay || isTooClose)
            {
                entity.Destroy();
            }
        }

        run.Step(2);
    }

    private UnitController Train(UnitController barracks, UnitGroupType recruits, UpgradeType training, EquipmentType grade)
    {
        barracks.BuySoldierGroup(recruits, SquadSize);
        run.Step(2);
        var squad = run.Units.Last(unit => unit.isGroup);
        run.Grant(squad, training);
        if (grade != EquipmentType.Basic)
        {
            squad.card.groupUnits.ForEach(soldier => soldier.SetFreeEquipment(grade));
        }

        return squad;
    }

    private void Deploy(UnitController squad, float post)
    {
        var onTheWall = At(post, -WalledTown.WallDistance);
        var wall = BuildingNearest(onTheWall);
        squad.DoAction(
            squad.card.groupUnits[0].cardData.isMelee
                ? new ActionPack(ActionType.Move, Battlefield + new Vector3(post, 0, 3), null)
                : new ActionPack(ActionType.Place, onTheWall, wall.Entity),
            isHandOperated: true);
    }
}
