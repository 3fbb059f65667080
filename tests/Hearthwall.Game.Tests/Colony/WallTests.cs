/*
 * Builds closed rings of wood or stone round the town centre and checks how pieces snap together,
 * survive a load, and let units through or keep them out. Two routes lead to a ring: the snapping
 * test plays cards through Hands as a player would, while Raise places the pieces directly for the
 * tests that only need a finished ring. Piece offsets become world positions through At. Walls
 * lists the pieces standing, and several tests count on it keeping the order in which the ring was
 * built.
 */
using static Hearthwall.Game.BuildingType;

namespace Hearthwall.Game.Tests.Colony;

/// <summary>Walls round the town centre, in wood and in stone. Places are given relative to the town centre.</summary>
public sealed class WallTests : GameTest
{
    /// <summary>
    /// Half the side of the square that counts as inside; it is less than the 9.6 of the wood ring
    /// and the 11 of the stone one, so a unit in the wall line is still outside.
    /// </summary>
    private const float Inside = 9;

    /// <summary>Each ring starts with a gate on the -z side and runs round the town back to it.</summary>
    private static readonly Piece[] WoodRing =
    [
        new(WoodWallGate, 0, -9.6f), new(WoodWall, 6.4f, -9.6f),
        new(WoodWall, 9.6f, -6.4f), new(WoodWall, 9.6f, 0), new(WoodWall, 9.6f, 6.4f),
        new(WoodWall, 6.4f, 9.6f), new(WoodWall, 0, 9.6f), new(WoodWall, -6.4f, 9.6f),
        new(WoodWall, -9.6f, 6.4f), new(WoodWall, -9.6f, 0), new(WoodWall, -9.6f, -6.4f),
        new(WoodWall, -6.4f, -9.6f),
    ];

    /// <summary>
    /// Sixteen pieces with a tower on each corner and a second gate on the +z side. The tests pick
    /// pieces by index, so the order matters: 4 is a wall, 6 a tower, 8 the far gate.
    /// </summary>
    private static readonly Piece[] StoneRing =
    [
        new(StoneWallGate, 0, -11), new(StoneWall, 6, -11), new(StoneTower, 11, -11),
        new(StoneWall, 11, -6), new(StoneWall, 11, 0), new(StoneWall, 11, 6), new(StoneTower, 11, 11),
        new(StoneWall, 6, 11), new(StoneWallGate, 0, 11), new(StoneWall, -6, 11), new(StoneTower, -11, 11),
        new(StoneWall, -11, 6), new(StoneWall, -11, 0), new(StoneWall, -11, -6), new(StoneTower, -11, -11),
        new(StoneWall, -6, -11),
    ];

    /// <summary>
    /// The lobby comes first because stone walls are unlocked there, on the permanent upgrades,
    /// before the town starts. The hero is removed so that he takes no part in the fights, and the
    /// goods pay for the cards.
    /// </summary>
    public WallTests()
    {
        Run.ReachLobby();
        Run.Grant(Game.permanentUpgradeSaver!, UpgradeType.UnlockStoneWall);
        StartPeacefulTown();
        Run.Hero.KillSelf();
        Run.ClearLand();
        Run.GiveGoods(1000);
    }

    private List<BuildingFunction> Walls =>
        [.. Run.Units.Select(unit => unit.thisBuFun).OfType<BuildingFunction>().Where(it => it.isStone || it.isWoodWall)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Roughly_aimed_pieces_snap_into_a_closed_ring(bool isStone)
    {
        var ring = isStone ? StoneRing : WoodRing;
        Hands.PlayCard(CardOf(ring[0].Kind), At(ring[0]));
        // The first piece has no neighbour to snap to and may land a little off its aim. The rest
        // of the ring hangs on it, so this offset is carried into the positions expected below.
        var firstMiss = Walls[0].Position - At(ring[0]);
        foreach (var piece in ring[1..])
        {
            // Each aim is off by 0.7 and 0.9, yet the piece must end within 0.01 of its proper
            // place, which only snapping can achieve.
            Hands.PlayCard(CardOf(piece.Kind), At(piece) + new Vector3(0.7f, 0, -0.9f));
        }

        Run.Wait(2);
        // Compares the kinds in building order, so a missing, extra or misplaced piece shows up
        // before the positions are compared.
        Assert.Equal(ring.Select(piece => piece.Kind), Walls.Select(wall => wall.buildingType));
        Assert.All(Walls, (wall, i) => Assert.Equal(0, Vector3.Distance(At(ring[i]) + firstMiss, wall.Position), 0.01f));
        AssertStoneIsJoined();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_load_a_ring_is_joined_again_and_no_piece_can_be_built_twice(bool isStone)
    {
        var ring = isStone ? StoneRing : WoodRing;
        Raise(ring);
        SaveAndReload();

        // Plays a card where the loaded ring already has a piece, so the count must stay at the
        // ring's length.
        Hands.PlayCard(CardOf(ring[3].Kind), At(ring[3]));
        Run.Wait(1);

        Assert.Equal(ring.Length, Walls.Count);
        AssertStoneIsJoined();
    }

    [Fact]
    public void A_snapped_preview_holds_still_when_the_pointer_is_nearer_its_own_attach_points()
    {
        Run.Raise(WoodWall, At(0, -10));
        Hands.HoldCardOver(CardOf(WoodWall), At(6.4f, -10));
        // The pointer moves 1.9 along both axes from the snapped spot, towards the corner, where
        // the preview's own attach points are closer than the wall's.
        Hands.AimAt(At(8.3f, -8.1f));

        // Looks at thirty frames one by one, since a preview jumping back and forth could be in
        // place at a single check.
        for (var frame = 0; frame < 30; frame++)
        {
            Run.Step();
            Assert.True(Vector3.Distance(At(6.4f, -10), Cursor.buFun!.Position) < 0.01f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_town_s_people_pass_the_gate_and_invaders_must_break_in(bool isStone)
    {
        Raise(isStone ? StoneRing : WoodRing);
        // Starts and ends at x 4, off the gate's centre at x 0, so the warrior has to turn aside
        // to get through.
        var warrior = Soldier(SoldierType.Warrior, At(4, -18));
        Command(warrior, ActionType.Move, At(4, -6.5f));
        Run.WaitUntil(() => warrior.Position.Z > Walls[0].Position.Z);
        // At the moment he crosses the wall line he must be within 1.5 of Walls[0], which is the
        // gate.
        Assert.InRange(Vector3.Distance(warrior.Position, Walls[0].Position), 0, 1.5f);
        Run.WaitUntil(() => IsInside(warrior));
        warrior.KillSelf();

        var invader = Invade(At(0, -20));
        var wasInside = false;
        // Watches each step, since an invader that slipped in and out again would be missed by a
        // check at the end. The Exists test comes first because the invader may die.
        Run.Stepped += () => wasInside |= invader.Exists() && IsInside(invader);
        // More than 30 damage on one piece shows that the invader is breaking in and not merely
        // standing outside.
        Run.WaitUntil(() => Walls.Exists(wall => wall.thisUnit.thisBattle.getDamageSum > 30), 30);
        Assert.False(wasInside);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Invaders_come_through_where_a_wall_has_fallen(bool isStone)
    {
        Raise(isStone ? StoneRing : WoodRing);
        // Fells the piece nearest the middle of the +x side; the invader then starts beyond that
        // gap, at x 22.
        Walls.MinBy(wall => Vector3.Distance(wall.Position, At(10, 0)))!.thisUnit.GetKill();
        Run.Wait(1);

        var invader = Invade(At(22, 0));
        // Damage to the town centre means the invader got through, and the check below confirms
        // that it stands inside the ring.
        Run.WaitUntil(() => Run.Town.thisBattle.getDamageSum > 0, 30);
        Assert.True(IsInside(invader));
    }

    /// <summary>
    /// The heights belong to the kind of piece: 3.5 on the wall and on the gate, 4.8 on the tower.
    /// </summary>
    [Theory]
    [InlineData(4, 3.5f)]
    [InlineData(8, 3.5f)]
    [InlineData(6, 4.8f)]
    public void A_slinger_climbs_to_a_place_shoots_from_it_and_comes_down_with_it(int piece, float height)
    {
        Raise(StoneRing);
        var post = Walls[piece];
        var slinger = Soldier(SoldierType.Slinger, At(6.5f, 0));
        Command(slinger, ActionType.Place, post);
        Run.WaitUntil(() => slinger.isAtPlace, 30);
        Assert.Contains(slinger.currentPlace, post.thisUnitPlaces);
        Assert.True(Vector3.Distance(slinger.Position, slinger.currentPlace!.Position) < 0.3f);

        // Half the way from town to post is added again beyond the post, so for the wall at x 11
        // the golem stands at 16.5, outside the ring.
        var foe = Enemy(EnemyType.Golem, post.Position + ((post.Position - Run.Town.Position) * 0.5f));
        Run.WaitUntil(() => slinger.thisBattle.target == foe.thisBattle && foe.thisBattle.getDamageSum > 0);
        Run.Wait(3);
        // The height is checked after three seconds of shooting, because attacking must not make
        // the slinger leave the place.
        Assert.Equal(height, slinger.Position.Y, 0.1f);

        post.thisUnit.GetKill();
        Run.Wait(1.5f);
        Assert.Equal(0, slinger.Position.Y, 0.1f);
    }

    /// <summary>
    /// Each stone piece needs two neighbours, which closes the ring. A ladder shows for each tower
    /// beside a piece, and a tower shows two of its flags. With a wooden ring the filter leaves
    /// nothing to check.
    /// </summary>
    private void AssertStoneIsJoined()
    {
        Assert.All(Walls.Where(wall => wall.isStone), wall =>
        {
            Assert.Equal(2, wall.Neighbors.Count);
            var towersBeside = wall.Neighbors.Count(other => other.isStoneTower);
            Assert.Equal(towersBeside, wall.ladders.Count(ladder => ladder.IsActive));
            Assert.Equal(wall.isStoneTower ? 2 : 0, wall.walltowerFlags.Count(flag => flag.IsActive));
        });
    }

    private Vector3 At(float x, float z) => Run.Town.Position + new Vector3(x, 0, z);

    private Vector3 At(Piece piece) => At(piece.X, piece.Z);

    private bool IsInside(UnitController unit) =>
        Vector3.Abs(unit.Position - Run.Town.Position) is { X: < Inside, Z: < Inside };

    private HandCard CardOf(BuildingType kind)
    {
        Hand.SetHandCardState(HandCardAreaState.MilitaryBuilding);
        Run.Wait(0.5f);
        return ShownCard(kind);
    }

    private void Raise(Piece[] ring)
    {
        foreach (var piece in ring)
        {
            // Pieces on the two x sides are turned by 90 degrees: (11, 6) is turned, (6, 11) is
            // not. A corner has equal distances and stays at 0.
            Run.Raise(piece.Kind, At(piece), heading: MathF.Abs(piece.X) > MathF.Abs(piece.Z) ? 90 : 0);
        }

        Run.Wait(3);
    }

    /// <summary>An invader bound for the town centre, too short of reach to strike the sides of a breach.</summary>
    private UnitController Invade(Vector3 from)
    {
        // The target must be set before the invader exists, so that it heads for the town from the
        // start.
        Game.invadeAtkTarget = Run.Town;
        var invader = Enemy(EnemyType.Skeleton, from);
        invader.thisBattle.isAggressive = true;
        return invader;
    }

    private readonly record struct Piece(BuildingType Kind, float X, float Z);
}
