/*
 * Walks agents over a square of land from 0 to 50 on both axes, steps the frame loop, and checks
 * where they stand. The constructor lays the ground and rebuilds the surface, so each test begins
 * with walkable land and adds its own walls, obstacles and agents. Blocks, floors and ladders
 * count only after a rebuild of the surface they are children of, while obstacles carve the map
 * themselves. The expected numbers rest on a clearance of 0.5 between an agent's centre and
 * anything solid.
 */
using static Hearthwall.Engine.Tests.Near;

namespace Hearthwall.Engine.Tests.Navigation;

/// <summary>Agents, obstacles and surfaces in the running frame loop, on one chunk of land.</summary>
public sealed class NavAgentTests : EngineTest
{
    private readonly NavSurface surface;

    public NavAgentTests()
    {
        surface = Entity.Create("Land").Add<NavSurface>();
        var ground = Place(25, 25, surface.Entity);
        // The scale multiplies the floor's 10 by 10 into 50 by 50, which centred on (25, 25)
        // reaches from 0 to 50.
        ground.LocalScale = new Vector3(5);
        ground.Add(new NavFloor { Size = new(10, 10) });
        surface.Rebuild();
    }

    [Theory]
    [InlineData(5, 1 / 60f)]
    [InlineData(20, 0.1f)]
    public void Thirty_agents_pass_one_gate_from_both_sides_and_come_to_rest(float speed, float frameSeconds)
    {
        BuildGatedWall(isStone: true);
        Vector3 gate = new(25, 0, 25);
        // Even agents start at z = 15 and odd ones at z = 35, with x running from 18 to 32, so
        // both crowds want the gate at the same time.
        List<NavAgent> agents = [.. Enumerable.Range(0, 30).Select(i => Walker(18 + i / 2, i % 2 == 0 ? 15 : 35))];
        foreach (var agent in agents)
        {
            agent.Speed = speed;
            agent.TrySetDestination(new(25, 0, agent.Position.Z < 25 ? 40 : 10));
        }

        // The time allowed shrinks with speed, so both cases get the same 70 units of walking: 14
        // seconds at speed 5, 3.5 at speed 20.
        for (float time = 0; time < 70 / speed; time += frameSeconds)
        {
            Runtime.Step(frameSeconds);
            // Within the wall's thickness (z from 24 to 26) an agent's centre must be in the gate:
            // half the passage of 3.4 less the clearance is 1.7 - 0.5 = 1.2, with 0.01 for
            // rounding. Checking after each step catches an agent pushed into the wall for a
            // single frame.
            Assert.DoesNotContain(agents, agent => Vector3.Abs(agent.Position - gate) is { X: > 1.21f, Z: < 1 });
        }

        // Fifteen agents share each goal, and all must end within 0.05 of it, so a crowd may not
        // keep its members apart once they arrive.
        Assert.All(agents, agent => AssertAtRest(agent, new(25, 0, agents.IndexOf(agent) % 2 == 0 ? 40 : 10)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_enemy_is_stopped_by_a_gate_that_lets_a_friend_through(bool isStone)
    {
        BuildGatedWall(isStone);
        NavAgent friend = Walker(20, 10), enemy = Walker(25, 10);
        enemy.Areas = NavArea.Walkable;
        friend.TrySetDestination(new(25, 0, 40));
        enemy.TrySetDestination(new(25, 0, 40));
        // The destination is already settled when the order returns, before any frame has run: the
        // wall's middle at 25, less half its thickness of 2, less the clearance, is 23.5.
        Assert.Equal(23.5f, enemy.Destination.Z, 0.05f);

        Run(6);

        AssertAtRest(friend, new(25, 0, 40));
        AssertAtRest(enemy, new(25, 0, 23.5f));
    }

    [Fact]
    public void A_wall_is_climbed_only_by_a_friend_and_only_while_its_ladder_shows()
    {
        BuildGatedWall(isStone: true);
        var ladder = Place(10, 24, surface.Entity);
        ladder.Add(new NavLadder { Foot = new(0, 0, -0.6f), Top = new(0, 3.5f, 0.8f) });
        ladder.SetActive(false);
        surface.Rebuild();
        NavAgent archer = Walker(20, 10), enemy = Walker(12, 10);
        enemy.Areas = NavArea.Walkable;
        Vector3 post = new(40, 3.5f, 25);
        archer.TrySetDestination(post);
        enemy.TrySetDestination(post);
        // With the ladder hidden at the last rebuild nothing leads up, so the post on the wall is
        // brought down to the ground.
        Assert.Equal(0, archer.Destination.Y);

        ladder.SetActive(true);
        surface.Rebuild();
        // No order is repeated here: the archer must take up the way to its post by itself once
        // the rebuilt map has a ladder, while the enemy, limited to walkable ground, stays below.
        Run(9);
        AssertAtRest(archer, post);
        Assert.Equal(0, enemy.Position.Y);

        // The ladder stands on the side of low z and the goal lies beyond the wall, so the way
        // back leads along the wall top, down at x = 10 and through the gate at x = 25.
        archer.TrySetDestination(new(40, 0, 40));
        Run(12);
        AssertAtRest(archer, new(40, 0, 40));
    }

    /// <summary>Along both axes, and once with the two a hair apart across the line between two squares of the crowd.</summary>
    [Theory]
    [InlineData(false, 20f, 20f)]
    [InlineData(true, 23.98f, 24.02f)]
    public void Two_agents_meeting_head_on_pass_without_touching_and_face_their_way(bool isAlongZ, float lane, float otherLane)
    {
        Vector3 Across(float along, float side) => isAlongZ ? new(side, 0, along) : new(along, 0, side);
        NavAgent onward = Walker(Across(10, lane)), back = Walker(Across(40, otherLane));
        onward.TrySetDestination(back.Position);
        // No frame has run yet, so this position is still the other's starting place, and the two
        // simply swap ends.
        back.TrySetDestination(onward.Position);
        for (var frame = 0; frame < 300; frame++)
        {
            Step();
            Assert.True(Vector3.Distance(onward.Position, back.Position) > 0.95f);
        }

        AssertAtRest(onward, Across(40, otherLane));
        float Ahead(NavAgent agent) => isAlongZ ? agent.Entity.Forward.Z : agent.Entity.Forward.X;
        // A component above 0.99 leaves the facing at most about 8 degrees off the line of travel.
        Assert.True(Ahead(onward) > 0.99f && Ahead(back) < -0.99f);
    }

    [Fact]
    public void Withdrawing_and_repeating_an_order_every_frame_keeps_the_pace_and_allocates_nothing()
    {
        Place(25, 25).Add(new NavObstacle { Size = new(8, 3, 8) });
        var invader = Walker(2, 24);
        var frame = 0;
        void Withdraw()
        {
            invader.TrySetDestination(new(0, -100, 0));
            invader.Enabled = false;
            invader.Enabled = true;
        }

        void Repeat()
        {
            // The goal creeps by 0.01 with every call, so no order equals the one before and none
            // can be skipped as a repeat.
            invader.TrySetDestination(new(45, 0, 24 + (frame++ * 0.01f)));
            NavWorld.Step(FrameSeconds);
        }

        // These rounds let buffers grow and code warm up, and their result is dropped; only the
        // next call must come to zero.
        FewestBytesAllocated(Repeat, Withdraw, rounds: 30);
        Assert.Equal(0, FewestBytesAllocated(Repeat, Withdraw, rounds: 170));
        Assert.Equal(invader.Speed, invader.Velocity.Length(), 0.1f);
        Assert.InRange(invader.Position.X, 27, 29);
    }

    [Fact]
    public void An_agent_snaps_from_afar_when_on_and_leaves_its_entity_alone_when_off()
    {
        var agent = Walker(-900, 20);
        Step();
        AssertAtRest(agent, new(0, 0, 20));

        agent.TrySetDestination(new(40, 0, 20));
        Run(1);
        // Moved off the land and switched off before another frame runs, the agent has no chance
        // to be snapped back until it is switched on again.
        agent.Position = new Vector3(10, -5, 70);
        agent.TrySetDestination(new(0, -100, 0));
        agent.Enabled = false;
        Run(1);
        AssertAtRest(agent, new(10, -5, 70));
        Assert.False(agent.TrySetDestination(Vector3.Zero));

        agent.Enabled = true;
        Step();
        AssertAtRest(agent, new(10, 0, 50));
    }

    [Fact]
    public void An_agent_holds_while_stopped_and_halts_at_its_stopping_distance()
    {
        var agent = Walker(10, 10);
        agent.StoppingDistance = 4;
        agent.IsStopped = true;
        agent.TrySetDestination(new(30, 0, 10));
        Run(1);
        AssertAtRest(agent, new(10, 0, 10));

        agent.IsStopped = false;
        Run(3);
        // The goal at x = 30 less the stopping distance of 4 gives 26. The order given while
        // stopped still holds, so clearing the flag is enough to set it walking.
        AssertAtRest(agent, new(26, 0, 10));
    }

    [Fact]
    public void An_agent_walks_on_when_buildings_rise_under_its_feet_and_across_its_way()
    {
        var agent = Walker(5, 20);
        agent.TrySetDestination(new(45, 0, 20));
        Run(1);
        // The box reaches 2.5 to each side and its middle is 1 ahead of the agent, which therefore
        // finds itself inside.
        Place(agent.Position.X + 1, 20).Add(new NavObstacle { Size = new(5, 3, 5) });
        Place(30, 20).Add(new NavObstacle { Size = new(2, 3, 20) });
        for (var frame = 0; frame < 400; frame++)
        {
            Step();
            Assert.False(Math.Abs(agent.Position.X - 30) < 1.2f && Math.Abs(agent.Position.Z - 20) < 10);
        }

        AssertAtRest(agent, new(45, 0, 20));
    }

    [Fact]
    public void An_enemy_waiting_at_a_wall_goes_through_once_the_gate_has_fallen()
    {
        BuildGatedWall(isStone: false);
        var enemy = Walker(10, 10);
        enemy.Areas = NavArea.Walkable;
        enemy.TrySetDestination(new(10, 0, 40));
        Run(3);
        AssertAtRest(enemy, new(10, 0, 23.5f));

        // Only the piece at x = 25 has a passage, and other children without an obstacle give
        // null, which fails the comparison. Its fall opens a gap wide enough for an enemy, who
        // then goes on without a new order.
        surface.Entity.Children.Single(wall => wall.Get<NavObstacle>()?.PassageWidth > 0).Destroy();
        Run(6);

        AssertAtRest(enemy, new(10, 0, 40));
    }

    [Fact]
    public void An_agent_that_trees_grow_tightly_around_is_let_out()
    {
        var agent = Walker(20, 20);
        Step();
        // Neighbouring trunks stand 2.83 apart and leave 2.83 - 2.2 = 0.63 between them, less than
        // the 1 that a walker needs. The agent itself has 2 - 1.1 = 0.9 around it, so it stands on
        // free ground with no way out.
        foreach ((var x, var z) in new[] { (18, 20), (22, 20), (20, 18), (20, 22) })
        {
            Place(x, z).Add(new NavObstacle { Shape = ObstacleShape.Capsule, Radius = 1.1f });
        }

        agent.TrySetDestination(new(40, 0, 40));
        Run(5);

        AssertAtRest(agent, new(40, 0, 40));
    }

    [Fact]
    public void An_obstacle_carves_where_it_comes_to_rest_and_only_while_it_is_on()
    {
        var wall = Place(10, 10).Add(new NavObstacle { Size = new(3, 3, 1), CarveMoveThreshold = 5 });
        // Scaled, the wall is 6 long and reaches from x = 7 to 13. Turned by 45 degrees, its ends
        // move 2.12 along each axis, which covers (12, 8) and leaves (12, 12) free.
        wall.Entity.LocalScale = new Vector3(2, 1, 1);
        Assert.False(IsWalkable(13, 10));

        wall.Entity.Rotate(0, 45, 0);
        Run(0.5f);
        Assert.True(IsWalkable(13, 10) && IsWalkable(12, 12));
        Assert.False(IsWalkable(12, 8));

        wall.Enabled = false;
        Assert.True(IsWalkable(12, 8));
    }

    [Fact]
    public void An_agent_held_up_behind_a_rock_goes_round_it_to_the_building()
    {
        Place(25, 25).Add(new NavObstacle { Size = new(7.6f, 4, 7.6f) });
        // The rock ends at x = 20.5 and the building begins at 21.2, too narrow a gap to stand in.
        // An agent that stopped at the rock would be 6.6 from the middle; one that reaches a face
        // of the building is 3.8 + 0.5 = 4.3 away.
        Place(19.7f, 25).Add(new NavObstacle { Shape = ObstacleShape.Capsule, Radius = 0.8f });
        var agent = Walker(5, 25);
        Step();

        agent.TrySetDestination(new(25, 0, 25));
        Run(8);

        Assert.InRange(Vector3.Distance(agent.Position, new(25, 0, 25)), 4, 4.5f);
    }

    [Fact]
    public void A_full_rebuild_touches_only_what_changed()
    {
        var built = NavWorld.Map.TilesBuilt;
        Place(10, 10, surface.Entity).Add(new NavBlock { Center = new(0, 2, 0), Size = new(4, 4, 4) });
        // This block is no child of the surface, so the rebuild must pass it by: the count below
        // goes up by one tile only.
        Place(40, 40).Add(new NavBlock { Center = new(0, 2, 0), Size = new(4, 4, 4) });
        Assert.True(IsWalkable(10, 10));

        surface.Clear();
        surface.Rebuild();
        Assert.False(IsWalkable(10, 10));
        Assert.Equal(built + 1, NavWorld.Map.TilesBuilt);

        surface.Clear();
        Assert.False(Walker(30, 30).TrySetDestination(Vector3.Zero));
    }

    private static Entity Place(float x, float z, Entity? parent = null)
    {
        var entity = Entity.Create("Thing", parent);
        entity.Position = new Vector3(x, 0, z);
        return entity;
    }

    private static NavAgent Walker(float x, float z) => Place(x, z).Add(new NavAgent { Speed = 8 });

    private static NavAgent Walker(Vector3 place) => Walker(place.X, place.Z);

    /// <summary>
    /// A point is walkable when the nearest ground is the point itself, to within 0.01. There must
    /// be some ground on the map, or reading the value throws.
    /// </summary>
    private static bool IsWalkable(float x, float z) =>
        Vector3.Distance(NavWorld.Map.NearestPoint(new(x, 0, z), NavArea.Walkable)!.Value, new(x, 0, z)) < 0.01f;

    private static void AssertAtRest(NavAgent agent, Vector3 place)
    {
        AssertNear(place, agent.Position, 0.05f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    /// <summary>A wall right across the land at z = 25, with a gate in its middle.</summary>
    private void BuildGatedWall(bool isStone)
    {
        // Nine pieces, at x = 1, 7 and so on to 49, overlap both edges of the land. Stone ones
        // touch; the others leave seams of 0.4, too narrow for any walker.
        for (var x = 1; x < 50; x += 6)
        {
            var wall = Place(x, 25, surface.Entity);
            Vector3 center = new(0, 1.75f, 0), size = new(isStone ? 6 : 5.6f, 3.5f, 2);
            var passage = x == 25 ? 3.4f : 0;
            if (isStone)
            {
                wall.Add(new NavBlock { Center = center, Size = size, PassageWidth = passage });
                wall.Add(new NavFloor { Center = new(0, 3.5f, 0), Size = new(6, 1.2f) });
            }
            else
            {
                wall.Add(new NavObstacle { Center = center, Size = size, PassageWidth = passage });
            }
        }

        surface.Rebuild();
    }
}
