/*
 * Fills the level scene with what does not depend on generated land, and hands the scene
 * controller the objects it needs by setting its fields. Build makes the land first, then the
 * camera, then the pointer, and this is also the order in which they wake and update. The camera
 * is a level rig with a pitched eye below it, placed so that the view centres on FirstView. The
 * pointer is a pair of triggers, with separate objects for the effects drawn at the mouse.
 */
using Hearthwall.Content.Templates;

namespace Hearthwall.Content.Scenes;

/// <summary>What a level holds before any land is generated: the generator, the camera and the pointer.</summary>
internal static class LevelWorld
{
    private const float Endless = 200_000;
    private const float CameraPitch = 30;
    private const float CameraTurn = 45;
    private const float CameraDistance = 120;

    /// <summary>A little short of the settler, who would otherwise stand behind the middle of the hand.</summary>
    private static readonly Vector3 FirstView = new(23, 0, 23);

    public static void Build(SceneController scene)
    {
        AddLand(scene);
        AddCamera(scene);
        AddPointer(scene);
    }

    private static void AddLand(SceneController scene)
    {
        var baked = Entity.Create("NavBakeInclude");
        // The same surface goes to the controller and to the generator, so both work on one
        // navigation mesh.
        scene.NavMeshSurface = baked.Add<NavSurface>();
        var generator = Entity.Create(nameof(WorldGenerator));
        generator.Add(new WorldGenerator { NavBakeInclude = baked, surfaces = [scene.NavMeshSurface] });
        generator.Add(new SetWorldFog { HeightFogEnable = true, _ExponentialHeightFogColor = new Color(0.85f, 0.92f, 1) });

        // Rays find this ground everywhere, bought or not.
        var ground = Entity.Create("EndlessGround");
        ground.MarkAsGround();
        // The box is 2 high and centred at -1, so its upper face lies at exactly 0, the height of
        // the ground.
        ground.Add(new BoxCollider { Center = -Vector3.UnitY, Size = new Vector3(Endless, 2, Endless) });

        var plainFog = Entity.Create("SimpleFogPlane");
        plainFog.LocalPosition = -Vector3.UnitY;
        plainFog.LocalScale = new Vector3(200, 1, 200);
        plainFog.Add<FogRenderer>();
        // Starts hidden; the controller keeps the reference, through which it can be shown.
        plainFog.SetActive(false);
        scene.simpleFogPlane = plainFog;
    }

    private static void AddCamera(SceneController scene)
    {
        // The rig is level; the pitch is on its child.
        var rig = Entity.Create(nameof(CameraHolder));
        rig.Rotation = Rotations.Euler(0, CameraTurn, 0);
        rig.Add<CameraHolder>();
        rig.Add<TouchManager>();

        var eye = Entity.Create("MainCamera", rig);
        eye.LocalRotation = Rotations.Euler(CameraPitch, 0, 0);
        // The eye sits at the rig's own position, so moving the rig back along the view puts
        // FirstView in the middle. Forward includes both rotations, which must therefore be set
        // before this line. With a pitch of 30 degrees, a distance of 120 puts the camera 60 above
        // the ground.
        rig.Position = FirstView - eye.Forward * CameraDistance;
        eye.Add(new Camera { OrthographicSize = 20 });
        eye.Add<GameCamera>();
        eye.Add<CameraMover>();

        scene.AudioListener = Entity.Create("AudioListener");
        // Turned like the camera, so that left and right in the sound agree with the screen.
        scene.AudioListener.Rotation = rig.Rotation;
        scene.AudioListener.Add<SoundListener>();
    }

    private static void AddPointer(SceneController scene)
    {
        var pointer = Entity.Create(nameof(PointerDetector));
        pointer.Add(new CapsuleCollider { IsTrigger = true, Radius = 1.2f, Height = 12 });
        scene.PointerDetector = pointer.Add<PointerDetector>();

        var enemies = Entity.Create("PointerEnemyDetector", pointer);
        // A child of the pointer, so it follows along, with a far wider radius: 9 against 1.2.
        enemies.Add(new CapsuleCollider { IsTrigger = true, NoticesTriggers = false, Radius = 9, Height = 20 });
        scene.PointerEnemyDetector = enemies.Add(new PointerDetector { isEnemyDetector = true });

        Entity.Create(nameof(MouseCircleFX)).Add(new MouseCircleFX { dot_template = DotOfSize(0.34f) });
        Entity.Create(nameof(MouseLineFX)).Add(new MouseLineFX { dot_template = DotOfSize(0.3f) });

        var aim = Entity.Create(nameof(AimTargetFX));
        // The reach is 240, twice the way from the camera to the middle of the view.
        aim.Add(new AimTargetFX { fx = DotOfSize(0.6f).Instantiate(aim), reach = 2 * CameraDistance });
    }

    private static Template DotOfSize(float size) => new("Dot", root => root.Add(new Dot { Size = size }));
}
