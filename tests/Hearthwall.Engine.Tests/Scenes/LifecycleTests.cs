/*
 * Checks the order and timing of entity, scene and component callbacks, and a few services tied to
 * them. Every Witness writes "name event" into the one list its test instance owns, so the
 * position of an entry shows when a callback ran relative to those of other entities. AddWitness
 * builds an entity with one such component, and Step moves the engine on by whole frames, which is
 * when queued loads, starts, updates and destructions take effect. The tests on preferences,
 * additive scenes and reparenting read engine state instead of the list.
 */
using static Hearthwall.Engine.Tests.Near;

namespace Hearthwall.Engine.Tests.Scenes;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_scene_load_destroys_then_wakes_then_starts_then_updates_in_the_order_built()
    {
        // The first Step lets both witnesses wake, start and update before the list is cleared, so
        // what remains afterwards comes from the load alone: no second wake or start for "kept",
        // and a destroy just for "old".
        AddWitness("old");
        AddWitness("kept").KeepAcrossScenes();
        // The inner call is evaluated first, so the parent exists and wakes before the child
        // although it is written last.
        Catalog.AddScene("Next", () => AddWitness("child", AddWitness("parent")));
        Step();
        calls.Clear();

        Stage.Load("Next");
        Step();

        Assert.Equal(
            [
                "old destroy", "parent wake", "child wake", "parent start", "child start",
                "kept update", "parent update", "child update",
            ],
            calls);
    }

    [Fact]
    public void An_instance_wakes_within_the_call_already_placed_and_a_hidden_one_when_first_shown()
    {
        var template = new Template("Thing", root =>
        {
            root.Add(new Witness("root", calls));
            // Hiding it while the template is still being built keeps it from waking; an engine
            // that woke entities on creation would put "hidden wake" into the first list.
            AddWitness("hidden", root).SetActive(false);
        });

        var thing = template.Instantiate(null, new Vector3(3, 0, 4), Quaternion.Identity);
        Assert.Equal(["root wake"], calls);
        // WokeAt was copied inside OnWake, so this fails if the position is applied after waking.
        Assert.Equal(new Vector3(3, 0, 4), thing.Require<Witness>().WokeAt);

        thing.Children[0].SetActive(true);
        Assert.Equal(["root wake", "hidden wake"], calls);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_happens_once_and_leaves_fields_readable()
    {
        var parent = AddWitness("parent");
        var child = AddWitness("child", parent);
        parent.Position = Vector3.One;
        parent.Destroy();
        // The second call falls in the same frame as the first and must not queue a second destroy
        // callback.
        parent.Destroy();
        Assert.True(child.Exists());

        Step();

        // Earlier entries hold wakes and whatever else ran in the frame, so the last two are
        // compared: parent before child.
        Assert.Equal(["parent destroy", "child destroy"], calls.TakeLast(2));
        Assert.Single(calls, "parent destroy");
        // The C# references outlive the engine objects: Exists turns false, yet Require and
        // Position can still be read.
        Assert.False(child.Exists() || child.Require<Witness>().Exists());
        Assert.Equal(Vector3.One, child.Position);
        Assert.Null(Entity.Find("parent"));
    }

    [Fact]
    public void An_exception_is_logged_and_ends_only_its_own_callback()
    {
        AddWitness("faulty").Require<Witness>().Throws = true;
        AddWitness("sound");

        Step();

        // "faulty" was built first and so updates first; this entry shows that its exception did
        // not cut the frame short.
        Assert.Contains("sound update", calls);
        Assert.Contains("on purpose", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void What_a_destroy_callback_leaves_under_a_dying_parent_does_not_live_on()
    {
        var parent = Entity.Create("parent");
        // The wish runs inside the child's OnDestroy, so the orphan is attached to a parent whose
        // destruction is already under way. Three frames then give it time to betray itself by an
        // update.
        AddWitness("child", parent).Require<Witness>().LastWish = () => AddWitness("orphan", parent);

        parent.Destroy();
        Step(3);

        Assert.Contains("child destroy", calls);
        Assert.DoesNotContain("orphan update", calls);
    }

    [Fact]
    public void Preferences_are_written_out_even_if_a_quitting_handler_fails()
    {
        // Subscribed first on purpose: a plain multicast invoke would stop at this exception and
        // never reach the handler that sets "gold".
        App.Quitting += () => throw new InvalidOperationException("on purpose");
        App.Quitting += () => Prefs.SetInt("gold", 7);

        Runtime.Shutdown();

        Assert.Equal(7, Runtime.Host.Preferences.ReadAll()["gold"].Integer);
        Assert.Contains("on purpose", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void A_component_that_stops_ticking_is_left_alone_until_it_ticks_again()
    {
        var witness = AddWitness("w").Require<Witness>();
        witness.Ticking = false;
        Step(3);
        witness.Ticking = true;
        // Setting it twice must not register the component twice, or the single Step would add two
        // updates.
        witness.Ticking = true;
        Step();

        Assert.Single(calls, "w update");
    }

    [Fact]
    public void Additive_scenes_are_unloaded_by_instance_even_before_they_are_built()
    {
        Catalog.AddScene("Hut", () => Entity.Create("hut"));
        // All three share one name, so the returned instance is what tells them apart. The third
        // is unloaded before a frame has built it, the first after.
        var (first, second, third) = (Stage.LoadAdditive("Hut"), Stage.LoadAdditive("Hut"), Stage.LoadAdditive("Hut"));
        Stage.Unload(third);
        Step();
        Stage.Unload(first);
        Step();

        Assert.Same(second, Assert.Single(Stage.Roots).Scene);
        Assert.NotEqual("Hut", Stage.Active.Name);
    }

    [Fact]
    public void Reparenting_keeps_an_entity_where_it_is_in_the_world()
    {
        var parent = Entity.Create("parent");
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Rotations.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2);
        var child = Entity.Create("child");
        child.Position = new Vector3(14, 0, 0);

        child.SetParent(parent);

        // The child lies 4 units along world X. The parent's 90 degree turn makes that its local
        // Z, and its scale of 2 halves the distance, giving (0, 0, 2).
        AssertNear(new Vector3(0, 0, 2), child.LocalPosition, 1e-4f);
        AssertNear(Vector3.UnitZ, child.Forward, 1e-4f);
        Assert.Equal(Vector3.One, child.WorldScale);
    }

    private Entity AddWitness(string name, Entity? parent = null) =>
        Entity.Create(name, parent).Add(new Witness(name, calls)).Entity;

    private sealed class Witness(string name, List<string> calls) : Component
    {
        public Vector3 WokeAt { get; private set; }

        public bool Throws { get; set; }

        public Action? LastWish { get; set; }

        protected override void OnWake()
        {
            WokeAt = Position;
            calls.Add($"{name} wake");
        }

        protected override void OnStart() => calls.Add($"{name} start");

        /// <summary>
        /// The throw happens while the argument is evaluated, so a faulty witness leaves no update
        /// entry.
        /// </summary>
        protected override void OnUpdate() =>
            calls.Add(Throws ? throw new InvalidOperationException("on purpose") : $"{name} update");

        protected override void OnDestroy()
        {
            calls.Add($"{name} destroy");
            LastWish?.Invoke();
        }
    }
}
