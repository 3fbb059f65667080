namespace Hearthwall.Game;

/// <summary>Says what kind of scene this is, sets the game up for it and holds what the scene shares.</summary>
public sealed class SceneController : Component
{
    public const string IllegalRedPath = "Material/IllegalRed";

    /// <summary>By this frame everything in the scene has settled.</summary>
    private const int SettledFrame = 5;

    public SceneType sceneType;
    public NavSurface? NavMeshSurface;
    public PointerDetector PointerDetector = null!;
    public PointerDetector PointerEnemyDetector = null!;
    public Material illegalRedMaterial = null!;

    /// <summary>The camera's forward direction, flattened onto the ground.</summary>
    public Vector3 cameraFoward;
    public Vector3 cameraRight;
    public Entity? AudioListener;

    /// <summary>Stands in for the fog planes at low quality.</summary>
    public Entity? simpleFogPlane;

    /// <summary>Real seconds since the scene started.</summary>
    public float thisSceneTimer;
    public int frameCnt;

    public static SceneController Instance { get; private set; } = null!;

    private static GameManager Game => GameManager.Instance;

    /// <summary>Waits, in real time, for the cover to close, and then changes the scene.</summary>
    public static IEnumerator<Wait> LoadAfter(float seconds, string sceneName)
    {
        yield return Wait.RealSeconds(seconds);
        Stage.Load(sceneName);
    }

    protected override void OnWake()
    {
        Instance = this;
        if (sceneType != SceneType.Init)
        {
            Game.currentSceneType = sceneType;
        }

        if (sceneType == SceneType.Lobby)
        {
            Game.InitRes();
            MusicManager.Instance.SetState(MusicState.Lobby);
            Game.gameSpeed = 1;
            Game.SetPause(false);
        }
        else if (sceneType == SceneType.Level)
        {
            Game.InitLevelAwake();
        }

        Log.Info("场景已加载：" + Stage.Active.Name);
    }

    protected override void OnStart()
    {
        Game.ApplyGraphicQuality();
        if (sceneType == SceneType.Level)
        {
            Game.InitLevelStart();
        }
        else
        {
            // The bar's slots hide themselves on waking, which is after the store was reset.
            Game.RefreshResUI(ResType.None);
        }
    }

    protected override void OnUpdate()
    {
        frameCnt++;
        thisSceneTimer += Clock.RealDelta;
        if (sceneType == SceneType.Lobby && frameCnt is 2 or 3)
        {
            // Opening the panel once, under the cover, lets its slots choose the default difficulty.
            CanvasController.Instance.SetDifficultyPanelActive(frameCnt == 2, true);
        }

        if (frameCnt == SettledFrame)
        {
            OnSettled();
        }

        AudioListener?.Position = (4 * CameraMover.Instance.cameraPos + CameraHolder.Instance.Position) / 5;
    }

    private void OnSettled()
    {
        illegalRedMaterial = Material.Find(IllegalRedPath)!;

        // A start award may already have switched the camera off.
        if ((Camera.Main ?? Game.mainCamera.OrNull()) is { } camera)
        {
            cameraFoward = camera.Entity.Forward.Flat().NormalizedOrZero();
            cameraRight = camera.Entity.Right.NormalizedOrZero();
        }

        if (sceneType == SceneType.Lobby)
        {
            Game.SetPause(false);
            CanvasController.Instance.startMenuContinueButtonGO.SetActive(SaveManager.Instance.isLevelSaveExist);
        }
        else if (sceneType == SceneType.Init)
        {
            Game.DelayLoadData();
        }
    }
}
