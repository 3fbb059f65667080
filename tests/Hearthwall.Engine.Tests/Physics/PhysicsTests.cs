/*
 * Checks which overlaps listeners are told of, what rays hit and where a character may walk. Ball
 * and Trigger build colliders in the world, Step and Run advance it frame by frame, and a Listener
 * on an entity keeps the names it has been told of and not yet told have left. Clock.PhysicsStep
 * is set apart from the frame length where a test depends on how many physics steps fall into a
 * frame.
 */
namespace Hearthwall.Engine.Tests.Physics;

public sealed class PhysicsTests : EngineTest
{
    [Fact]
    public void A_trigger_hears_of_what_stands_in_it_is_reached_by_a_resize_or_vanishes()
    {
        var (near, far) = (Ball("near", 1, 0), Ball("far", 30, 0));
        var (trigger, heard) = Trigger(radius: 2);
        Step(3);
        Assert.Equal(["near"], heard.Inside);

        // A radius of 40 reaches the ball at 30, though neither of the two has moved.
        trigger.Radius = 40;
        Step(3);
        Assert.Equal(["near", "far"], heard.Inside);

        near.Entity.Destroy();
        // One ball leaves by being destroyed and the other by moving out of reach; both must end
        // in an exit.
        far.Position = new Vector3(100, 0, 0);
        Step(3);
        Assert.Empty(heard.Inside);
    }

    [Fact]
    public void A_new_trigger_does_not_wait_for_a_long_step_and_stays_come_once_a_step()
    {
        Clock.PhysicsStep = 0.5f;
        Ball("other trigger", 1, 0).IsTrigger = true;
        var (_, heard) = Trigger(radius: 2);

        // A single frame is far shorter than the half-second step, yet the enter must already have
        // come.
        Step();
        Assert.Equal(["other trigger"], heard.Inside);

        Run(2.1f);
        // 2.1 seconds hold four half-second steps; a stay for each frame would give far more.
        Assert.Equal(4, heard.Stays);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_settled_collider_may_become_a_trigger_and_gain_a_listener_in_either_order(bool isTriggerFirst)
    {
        Ball("ball", 0, 0);
        var zone = Ball("zone", 0, 0);
        var heard = new Listener();
        Action[] changes = [() => zone.IsTrigger = true, () => zone.Entity.Add(heard)];

        foreach (var change in isTriggerFirst ? changes : changes.Reverse())
        {
            // The frames before each change let the overlap settle, so the enter has to come from
            // the change itself and not from any movement.
            Step(3);
            change();
        }

        Step(3);
        Assert.Equal(["ball"], heard.Inside);
        Assert.NotEqual(0, heard.Stays);
    }

    [Fact]
    public void Through_any_moves_resizes_and_switches_each_listener_knows_exactly_what_it_hears_of()
    {
        // With steps half a frame long, each frame runs the physics before the lists are compared.
        Clock.PhysicsStep = FrameSeconds / 2;
        // The fixed seed makes a failing sequence of changes repeatable.
        var random = new Random(3);
        var balls = Enumerable.Range(0, 30).Select(i => Ball($"ball {i}", 0, 0)).ToList();
        // Just the first 20 balls listen, and the Zip below stops with them; the other ten are
        // only heard of.
        var listeners = balls.Take(20).Select(ball => ball.Entity.Add<Listener>()).ToList();
        Action<CapsuleCollider>[] changes =
        [
            ball => ball.Position = new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 60,
            ball => ball.Radius = random.Next(12) == 0 ? 300 : 1 + 12 * random.NextSingle(),
            ball => ball.IsTrigger = !ball.IsTrigger,
            ball => ball.NoticesTriggers = !ball.NoticesTriggers,
            ball => ball.Enabled = !ball.Enabled,
        ];

        for (var step = 0; step < 200; step++)
        {
            for (var i = 0; i < 8; i++)
            {
                // Positions stay within 30 of the origin on each axis, so the occasional radius of
                // 300 overlaps every other enabled ball at once, while the usual ones run from 1
                // to 13.
                changes[random.Next(changes.Length)](balls[random.Next(balls.Count)]);
            }

            Step();
            Assert.All(balls.Zip(listeners), pair => Assert.Equal(Overlapping(pair.First), pair.Second.Inside.Order()));
        }

        // Works out the answer afresh from the present state, without the engine's bookkeeping. A
        // trigger is heard of by whoever notices triggers, a solid only by a trigger, so two
        // solids never hear of each other. All centres lie at height zero, so their distance
        // against the summed radii decides, and touching counts.
        IEnumerable<string> Overlapping(CapsuleCollider ball) => balls
            .Where(other => other != ball && ball.Enabled && other.Enabled)
            .Where(other => other.IsTrigger ? ball.NoticesTriggers : ball.IsTrigger)
            .Where(other => Vector3.Distance(ball.Position, other.Position) <= ball.Radius + other.Radius)
            .Select(other => other.Entity.Name)
            .Order();
    }

    [Fact]
    public void A_refreshed_trigger_hears_at_once_of_where_it_has_flown_and_not_again_at_the_step()
    {
        Clock.PhysicsStep = 0.5f;
        Ball("target", 12, 0);
        var (shot, heard) = Trigger(radius: 1);
        Step();

        shot.Position = new Vector3(12, 0, 0);
        // No step is due yet in the half-second cycle, so the enter can only come from this call.
        PhysicsWorld.Refresh(shot);
        Assert.Equal(["target"], heard.Inside);

        Run(1);
        // The run crosses further steps; a repeated enter would list the target twice.
        Assert.Equal(["target"], heard.Inside);
    }

    [Fact]
    public void A_shrinking_step_does_not_turn_its_remainder_into_a_flood_of_steps()
    {
        Clock.PhysicsStep = 0.2f;
        Ball("ball", 0, 0);
        var (_, heard) = Trigger(radius: 2);
        Run(0.15f);

        (Clock.Scale, Clock.PhysicsStep) = (0.001f, 0.0002f);
        // One second at this scale is 0.001 of game time, or five steps of 0.0002. Had the 0.15
        // left from before been kept whole, it would add 750 more.
        Run(1);

        Assert.InRange(heard.Stays, 5, 6);
    }

    /// <summary>
    /// The wall reaches 1 to each side and 5 along its length, and the ball adds 0.5: 5.4 is inside
    /// 5.5, while 1.6 is outside 1.5. Turned by 45 degrees, the point (3, 3) lies 4.24 along the
    /// wall, but (3, -3) lies as far straight out from it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5.4f, true)]
    [InlineData(0, 1.6f, 0, false)]
    [InlineData(90, 5.4f, 0, true)]
    [InlineData(45, 3, 3, true)]
    [InlineData(45, 3, -3, false)]
    public void A_box_turns_with_its_entity(float heading, float x, float z, bool overlaps)
    {
        var wall = Entity.Create("wall");
        wall.Rotation = Rotations.Euler(0, heading, 0);
        var heard = wall.Add<Listener>();
        wall.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2, 2, 10) });
        Ball("ball", x, z);
        Entity.Create("crate").Add<BoxCollider>().Position = new Vector3(x, 0, z);

        Step(3);

        // Both the ball and the crate must agree, so that each shape is tried against the turned
        // box.
        Assert.Equal(overlaps ? 2 : 0, heard.Inside.Count);
    }

    [Fact]
    public void A_ray_finds_the_nearest_solid_of_its_layers_and_passes_through_triggers()
    {
        Trigger(radius: 3);
        Ball("other layer", 5, 0);
        Ball("behind", 20, 0).Entity.Layer = Ball("wanted", 10, 0).Entity.Layer = Layer.Named("Unit");
        var ray = new Ray(new Vector3(-10, 0, 0), Vector3.UnitX);

        Assert.True(PhysicsWorld.Raycast(ray, 100, LayerMask.Of("Unit"), out var hit));
        Assert.Equal(("wanted", 9.5f), (hit.Entity.Name, hit.Point.X));
        // The ray ends at x = 4, beyond the trigger but short of the ball whose surface starts at
        // 4.5.
        Assert.False(PhysicsWorld.Raycast(ray, 14, LayerMask.All, out _));
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(5, 9, 0), -Vector3.UnitY), 100, LayerMask.All, out hit));
        // Upright, the capsule reaches 1 above its centre, twice its radius.
        Assert.Equal(1, hit.Point.Y);
    }

    [Fact]
    public void A_ray_sees_at_once_a_solid_that_moves_goes_out_turns_trigger_or_changes_layer()
    {
        var unit = Layer.Named("Unit");
        var ball = Ball("ball", 10, 0);
        ball.Entity.Layer = unit;
        Step();
        var ray = new Ray(new Vector3(-10, 0, 0), Vector3.UnitX);
        // Asks without a step in between, so each change made below has to show in the very next
        // ray. The text is the x of the hit, or null for a miss.
        string? Seen() => PhysicsWorld.Raycast(ray, 100, LayerMask.Of("Unit"), out var hit) ? $"{hit.Point.X}" : null;

        ball.Position = new Vector3(20, 0, 0);
        Assert.Equal("19.5", Seen());
        ball.Enabled = false;
        Assert.Null(Seen());
        ball.Enabled = true;
        Assert.Equal("19.5", Seen());
        ball.IsTrigger = true;
        Assert.Null(Seen());
        ball.IsTrigger = false;
        ball.Entity.Layer = Layer.Named("Default");
        Assert.Null(Seen());
        ball.Entity.Layer = unit;
        ball.Entity.SetActive(false);
        Assert.Null(Seen());
        ball.Entity.SetActive(true);
        Assert.Equal("19.5", Seen());
        ball.Entity.Destroy();
        // Unlike the other changes, destruction is given a frame before the ray is cast.
        Step();
        Assert.Null(Seen());
    }

    [Fact]
    public void A_character_slides_along_what_it_cannot_enter_and_walks_through_triggers()
    {
        Entity.Create("wall").Add(new BoxCollider { Center = new Vector3(2, 0, 0), Size = new Vector3(1, 9, 99) });
        Entity.Create("zone").Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 0, 3), Size = Vector3.One });
        var mover = Ball("walker", 0, 0).Entity.Add<CharacterMover>();

        for (var i = 0; i < 20; i++)
        {
            mover.Move(new Vector3(0.25f, 0, 0.25f));
        }

        // The wall's face is at 1.5, so the walker of radius 0.5 would touch it at x = 1. The
        // fourth step's sideways part is therefore refused whole, leaving three steps of 0.25,
        // while all 20 count forwards. Quarters are exact in floating point, which allows the
        // exact comparison.
        Assert.Equal(new Vector3(0.75f, 0, 5), mover.Position);
    }

    /// <summary>
    /// Gives a solid capsule of the default size, with a radius of 0.5, at height zero.
    /// </summary>
    private static CapsuleCollider Ball(string name, float x, float z)
    {
        var ball = Entity.Create(name).Add<CapsuleCollider>();
        ball.Position = new Vector3(x, 0, z);
        return ball;
    }

    /// <summary>
    /// The trigger stands at the origin and its listener sits on the same entity.
    /// </summary>
    private static (CapsuleCollider, Listener) Trigger(float radius)
    {
        var entity = Entity.Create("trigger");
        return (entity.Add(new CapsuleCollider { IsTrigger = true, Radius = radius }), entity.Add<Listener>());
    }

    private sealed class Listener : Component
    {
        /// <summary>
        /// A list and not a set, so that an enter sent twice, or an exit left out, shows up in
        /// comparisons.
        /// </summary>
        public List<string> Inside { get; } = [];

        public int Stays { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Inside.Add(other.Entity.Name);

        protected override void OnTriggerStay(Collider other) => Stays++;

        protected override void OnTriggerExit(Collider other) => Inside.Remove(other.Entity.Name);
    }
}
