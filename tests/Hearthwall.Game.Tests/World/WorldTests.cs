/*
 * Runs the world through generation, sleep and waking of chunks, overlap and regrowth of resource
 * points, ground rebuilds and fog. Tests open or mark land, let game time pass so that queued work
 * is done, and then compare chunk lists, records or mask pixels. Objects and Census give the views
 * of the world that several tests compare before and after a change.
 */
namespace Hearthwall.Game.Tests.World;

public sealed class WorldTests : GameTest
{
    /// <summary>
    /// Reads the current chunks anew at each use, also after a reload, and counts an entity once
    /// even if several lists hold it.
    /// </summary>
    private static IEnumerable<Entity> Objects => GameManager.Instance.chunks.Values.SelectMany(objects => objects).Distinct();

    [Fact]
    public void Land_that_falls_asleep_wakes_with_exactly_the_same_objects()
    {
        Run.EnterLevel();
        Run.OpenLand(3);
        LookAt(new Vector3(25, 0, 25));
        Run.Units.First(unit => !unit.isEnemy).KillSelf();
        Game.MarkChunkActive(new Vector3(25, 0, 25), 150, false);
        Run.Wait(2);
        var before = Census();

        LookAt(new Vector3(2000, 0, 2000));
        // 49 is 7 by 7, the square reaching 3 chunks out from a middle one. The unload queue must
        // be empty as well before the world can be expected to hold no objects.
        Run.WaitUntil(() => Game.sleepingChunks.Count == 49 && Game.chunksToUnload.Count == 0, 20);
        Assert.Empty(Objects);
        LookAt(new Vector3(25, 0, 25));
        Game.MarkChunkActive(new Vector3(25, 0, 25), 150, false);
        Run.Wait(2);

        // Guards against a comparison of two nearly empty lists, which would pass without proving
        // anything.
        Assert.True(before.Count > 1000);
        Assert.Equal(before, Census());
    }

    [Fact]
    public void A_unit_that_walks_into_sleeping_land_wakes_it_and_stays()
    {
        Run.EnterLevel();
        var far = new Vector3(8, 0, 0);
        WorldGenerator.Instance.MarkGenChunk(far, false);
        Run.WaitUntil(() => Game.IsChunkSleeping(far));
        // Taken while the chunk sleeps, since the records are needed after it wakes: their count
        // gives the expected total, and the rock's record leads to its new object.
        var records = Game.sleepingChunks[far];
        var rock = records.First(record => record.resPath.StartsWith("Prefab/ResPoint/", StringComparison.Ordinal));
        var slime = Enemy(EnemyType.Slime, new Vector3(3, 0, 3));

        // Right beside a point, which must come back all the same.
        slime.Position = rock.pos + new Vector3(0.5f, 0, 0);
        Run.Wait(1);

        // All recorded objects plus the slime.
        Assert.Equal(records.Count + 1, Game.chunks[far].Count);
        Assert.Contains(slime.Entity, Game.chunks[far]);
        Assert.True(rock.obj.Exists());
    }

    [Fact]
    public void A_unit_keeps_its_own_chunk_awake_from_the_frame_after_it_turns_invader_until_it_stops()
    {
        Run.EnterLevel();
        var slime = Enemy(EnemyType.Slime, new Vector3(1000, 0, 1000));
        var chunk = Game.WorldPos2ChunkPos(slime.Position);
        Run.Step();
        // The chunk may have no time stamped yet; the default then stands for that in both
        // readings.
        var stamped = Game.chunksLastActTime.GetValueOrDefault(chunk);
        Run.Step(2);
        Assert.Equal(stamped, Game.chunksLastActTime.GetValueOrDefault(chunk));

        slime.thisBattle.isAggressive = true;
        Run.Step();
        // The indexer throws if one step after the change has not stamped the chunk. The next step
        // must then stamp a later time.
        stamped = Game.chunksLastActTime[chunk];
        Run.Step();
        Assert.True(Game.chunksLastActTime[chunk] > stamped);

        slime.thisBattle.isAggressive = false;
        stamped = Game.chunksLastActTime[chunk];
        Run.Step(2);
        Assert.Equal(stamped, Game.chunksLastActTime[chunk]);
        // Rules out that the stamps ceased only because the slime was gone.
        Assert.True(slime.Exists());
    }

    [Fact]
    public void The_first_chunk_leaves_room_for_the_town_and_offers_the_four_basic_goods()
    {
        ResType[] basics = [ResType.Food, ResType.Wood, ResType.Stone, ResType.Fiber];
        // Tries seeds 100 to 119. The number of points must be in range for each seed, while one
        // seed of the twenty may lack a basic good.
        var wellStocked = Enumerable.Range(100, 20).Count(seed =>
        {
            // Each seed needs its own run, put in place before the town starts; the coarse frame
            // of 0.05 seconds keeps twenty runs short.
            Run = new GameRun(seed) { FrameSeconds = 0.05f };
            StartTown();
            Run.Wait(1);
            var points = Objects.Select(go => go.Get<ResPoint>()).OfType<ResPoint>().ToList();
            Assert.InRange(points.Count, 10, 70);
            return basics.All(resType => points.Exists(point => point.resType == resType));
        });

        Assert.InRange(wellStocked, 19, 20);
    }

    [Fact]
    public void Where_generated_objects_overlap_the_lower_index_stays()
    {
        Run.EnterLevel();
        Run.ClearLand();
        GenedItem Scatter(float x, float index) =>
            Template.Find("Prefab/ResPoint/Tree1")!.Instantiate(null, new Vector3(x, 0, 25), Quaternion.Identity)
                .Add(new GenedItem { genIndex = index });
        // The first two stand 0.5 apart, so index 100 outlasts 200. The last has no neighbour and
        // stays despite the highest index.
        GenedItem[] trees = [Scatter(10, 200), Scatter(10.5f, 100), Scatter(25, 0), Scatter(40, 300)];

        Run.Wait(0.5f);

        // The third stands on the settler.
        Assert.Equal([false, true, false, true], trees.Select(tree => tree.Exists()));
    }

    [Fact]
    public void A_restored_point_grows_back_beside_a_neighbour_that_generation_allowed()
    {
        Run.EnterLevel();
        Run.ClearLand();
        var bush = Plant("Bush1", new Vector3(10, 0, 10));
        // Both radii plus the clear range and a little more: just far enough apart for generation
        // to allow the pair.
        var spacing = 2 * GameTool.GetGameObjectRadius(bush.Entity) + bush.data.clearRange + 0.1f;
        Plant("Bush1", bush.Position + spacing * Vector3.UnitX);

        // Must be set before the point is exhausted, so that it tries to return within the wait.
        bush.data.renewTime = 1;
        bush.OnExhaust(0);

        Run.WaitUntil(() => !bush.isSleeping, 4);
    }

    [Fact]
    public void A_renewing_point_that_finds_a_settled_neighbour_in_its_spot_waits_and_leaves_it_standing()
    {
        Run.EnterLevel();
        Run.ClearLand();
        var tree = Template.Find("Prefab/ResPoint/Tree1")!.Instantiate(null, new Vector3(10, 0, 40), Quaternion.Identity)
            .Add(new GenedItem { genIndex = 300 });
        // Lets the tree settle before the bush comes near, so that it counts as an established
        // neighbour.
        Run.Wait(0.5f);
        var bush = Plant("Bush1", Vector3.Zero);
        // The bush is planted elsewhere first because its radius is needed here. The gap leaves
        // 0.5 between the two outlines, without adding the bush's clear range.
        var gap = GameTool.GetGameObjectRadius(bush.Entity) + GameTool.GetGameObjectRadius(tree.Entity) + 0.5f;
        bush.Entity.Position = tree.Position + gap * Vector3.UnitX;
        Run.Step(2);

        bush.data.renewTime = 1;
        bush.OnExhaust(0);
        Run.Wait(4);

        Assert.True(tree.Exists());
        // Still asleep after 4 seconds with a renew time of 1, so it was held back and not merely
        // early.
        Assert.True(bush.isSleeping);
    }

    [Fact]
    public void A_point_worked_by_a_gatherer_is_still_there_after_a_reload()
    {
        StartPeacefulTown();
        Run.ClearLand();
        var tree = Plant("Tree1", new Vector3(38, 0, 12));
        var worker = Worker(new Vector3(34, 0, 12));
        // The save has to fall while the tree is being worked, not while the gatherer is still
        // walking.
        Run.WaitUntil(() => worker.thisCollector!.isAttack, 20);
        var points = Objects.Count(go => go.Get<ResPoint>() is not null);

        SaveAndReload();
        Run.Wait(1);

        Assert.Equal(points, Objects.Count(go => go.Get<ResPoint>() is not null));
    }

    [Fact]
    public void Rebuilds_of_the_ground_come_at_most_once_a_second_and_no_request_is_lost()
    {
        Run.EnterLevel();
        // Lets rebuilds caused by entering the level pass before counting starts.
        Run.Wait(3);
        var rebuilds = 0;
        // Counts rebuilds by the start of their log message, so a change to that text in the game
        // breaks this test.
        Run.Logged += entry => rebuilds += entry.Text.StartsWith("烘焙完成", StringComparison.Ordinal) ? 1 : 0;

        for (var request = 0; request < 5; request++)
        {
            Game.DelayReBake();
            Run.Wait(0.1f);
        }

        // Five requests within half a second: the first is served at once, and the other four
        // share one later rebuild.
        Assert.Equal(1, rebuilds);
        Run.Wait(3);
        Assert.Equal(2, rebuilds);
    }

    [Fact]
    public void Fog_keeps_a_rim_toward_unbought_land_and_covers_a_hole_in_the_bought()
    {
        Run.EnterLevel();
        // Together with the first chunk these enclose (1, 0), which stays unbought and forms the
        // hole.
        foreach (var (x, z) in ((int, int)[])[(1, 1), (2, 0), (1, -1), (0, 1)])
        {
            WorldGenerator.Instance.MarkGenChunk(new Vector3(x, 0, z), false);
        }

        Run.Wait(1);

        var mask = FogPlane.fogPlanes[Vector3.Zero].thisRenderer.Material.GetTexture("_MaskTex")!;
        (int Column, int Row)[] probes = [(256, 25), (25, 256), (26, 256), (256, 486), (256, 487), (487, 256)];
        // Low columns face +x and low rows +z. Row 25 is clear toward the bought (0, 1), while
        // column 25 is fogged toward the hole and column 26 is already clear. Row 487 and column
        // 487 are fogged toward unbought land, and row 486 is clear.
        Assert.Equal([0, 1, 0, 0, 1, 1], probes.Select(probe => mask.GetPixel(probe.Column, probe.Row).R));
        Assert.True(FogPlane.fogPlanes[Vector3.UnitX].groundGO.IsActive);
    }

    [Fact]
    public void Land_bought_beyond_the_fog_in_view_still_takes_the_rim_off_its_neighbour()
    {
        Run.EnterLevel();
        LookAt(new Vector3(25, 0, 25));
        var (near, far) = (new Vector3(4, 0, 0), new Vector3(5, 0, 0));
        WorldGenerator.Instance.MarkGenChunk(near, false);
        Run.Wait(1);
        float RimTowardFar() => FogPlane.fogPlanes[near].thisRenderer.Material.GetTexture("_MaskTex")!.GetPixel(10, 256).R;
        Assert.Equal(1, RimTowardFar());
        // The land about to be bought has no fog plane of its own, so the neighbour's mask must be
        // updated without one.
        Assert.DoesNotContain(far, FogPlane.fogPlanes.Keys);

        WorldGenerator.Instance.MarkGenChunk(far, false);
        Run.Wait(1);

        Assert.Equal(0, RimTowardFar());
    }

    [Fact]
    public void The_fog_tool_lights_the_square_under_the_pointer_and_clears_each_one_clicked()
    {
        Run.EnterLevel();
        var (plain, lit) = (new Material("Plain"), new Material("Lit"));
        var square = new Template("Square", root =>
        {
            (root.Layer, root.Tag) = (Layer.Named(LayerNames.Ground), Tags.Ground);
            // The pointer needs a collider to hit; its top lies at height 1, where ClickOn aims.
            root.Add(new BoxCollider { Center = new Vector3(0, 0.5f, 0), Size = new Vector3(6, 1, 6) });
            root.Add<GroundRenderer>();
        });
        var map = Entity.Create("Map").Add<FogRenderer>();
        var tool = Entity.Create("FogTool").Add(new FogTestPlaneManager
        {
            planePrefab = square,
            PlaneDefaultMaterial = plain,
            PlaneHighlightMaterial = lit,
            MapMaskGO = map.Entity,
            genInterval = 7,
            size = 3,
        });
        // The squares are read from the tool's children, so it needs a step to create them.
        Run.Step();
        var squares = tool.Entity.Children.ToDictionary(child => (child.Position.X, child.Position.Z));
        Texture ClickOn(float x, float z)
        {
            Hands.Click(Hands.ScreenPointOf(squares[(x, z)].Position + Vector3.UnitY));
            return map.Material.GetTexture(FogRenderer.MaskProperty)!;
        }

        var first = ClickOn(21, 14);
        var second = ClickOn(14, 21);

        Assert.Equal(9, squares.Count);
        Material Look(float x, float z) => squares[(x, z)].Require<Renderer>().Material;
        // Only the square last pointed at is lit; the first has its plain material back.
        Assert.Equal((plain, lit), (Look(21, 14), Look(14, 21)));
        (int Column, int Row)[] probes = [(25, 15), (15, 25), (5, 5), (29, 29)];
        // Each of the 3 by 3 squares takes 10 pixels a side of the 30 by 30 mask, so (21, 14)
        // shows at pixel (25, 15) and (14, 21) at (15, 25). The first mask is read after the
        // second click and must not have changed, so each click has to yield a new texture.
        Assert.Equal([0, 1, 1, 1], probes.Select(probe => first.GetPixel(probe.Column, probe.Row).R));
        Assert.Equal([0, 0, 1, 1], probes.Select(probe => second.GetPixel(probe.Column, probe.Row).R));
        Assert.Equal((30, 30), (second.Width, second.Height));
    }

    /// <summary>
    /// Moves the holder by the distance still missing, which keeps its own offset from the point in
    /// view.
    /// </summary>
    private static void LookAt(Vector3 point) =>
        CameraHolder.Instance.Position += (point - CameraMover.Instance.cameraPos).Flat();

    /// <summary>
    /// Objects without a record to keep are dropped. Sorting makes the order within chunks
    /// irrelevant, and three decimals hide tiny rounding differences.
    /// </summary>
    private static List<string> Census() =>
    [
        .. Objects.Select(Obj.RecordToKeep).OfType<ObjData>()
            .Select(record => $"{record.sUid} {record.resPath} {record.pos:F3} {record.scale:F3} {record.collectedCnt}")
            .Order(),
    ];
}
