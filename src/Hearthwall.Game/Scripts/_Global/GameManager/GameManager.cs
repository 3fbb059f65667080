/*
 * Holds the game's single manager object and drives everything that happens in a frame. Instance
 * finds or creates the object, OnWake registers it, and OnStart prepares the sound player and the
 * lookup tables. OnUpdate then reads the scene type once, does the work common to all scenes,
 * hands over to the lobby or level update, and finally eases the time scale. The scene and screen
 * controllers belong to scenes and are looked up again once they are gone, while the manager
 * itself stays.
 */
namespace Hearthwall.Game;

/// <summary>
/// The central state of the game, kept across every scene, and the frame loop that advances it.
/// Each concern has a file of its own beside this one.
/// </summary>
public sealed partial class GameManager : Component
{
    public const string ObjectName = "GameManagerGO";
    public const string LevelCanvasName = "Canvas";
    public const string LobbyCanvasName = "LobbyCanvas";

    /// <summary>
    /// Set when the application quits or this component is destroyed, and cleared in OnWake. While
    /// it is set, Instance creates nothing, so late callers cannot bring a new manager to life
    /// during teardown.
    /// </summary>
    public static bool isAppQuiting;
    private static GameManager? m_Instance;

    public int frameCnt;

    /// <summary>Real seconds run by the loop.</summary>
    public float timer;
    /// <summary>
    /// Like timer, but standing still in the Init scene. Frames without a scene controller do
    /// count.
    /// </summary>
    public float timerExcludeInit;

    /// <summary>Real seconds played in all levels together.</summary>
    public float playTime;
    public float playTimeLevel;

    public bool isMobile;
    public bool isDataLoad;
    public SceneType currentSceneType;
    public SfxController? sfx;
    public Dictionary<UpgradeFrameType, Picture?> UpgradeSlotFrames = [];

    /// <summary>Where each resource can be produced without any upgrade.</summary>
    public Dictionary<ResType, BuildingType> resWorksite = [];

    private SceneController? sceneControllerIns;
    private CanvasController? canvasControllerIns;

    public static GameManager Instance
    {
        get
        {
            // While quitting, the last known manager is returned as it is, which may be null or
            // destroyed despite the non-null type.
            if (!isAppQuiting && !m_Instance.Exists())
            {
                var holder = Entity.Find(ObjectName) ?? Entity.Create(ObjectName);
                holder.KeepAcrossScenes();
                m_Instance = holder.GetOrAdd<GameManager>();
            }

            return m_Instance!;
        }
    }

    /// <summary>
    /// OrNull turns a destroyed controller into null, so the first read after a scene change
    /// searches again. While none is found, every read repeats the search.
    /// </summary>
    public SceneController? sceneController =>
        sceneControllerIns.OrNull() ?? (sceneControllerIns = Entity.Find(nameof(SceneController))?.Get<SceneController>());

    /// <summary>The controller of the level's or the lobby's screen; the other scenes have none.</summary>
    public CanvasController? canvasController => canvasControllerIns.OrNull()
        ?? (canvasControllerIns = (Entity.Find(LevelCanvasName) ?? Entity.Find(LobbyCanvasName))?.Get<CanvasController>());

    /// <summary>
    /// Sits on the manager's own entity, so one lookup is kept and not tested again, unlike the
    /// scene controllers.
    /// </summary>
    public CursorManager cursorManager => field ??= Entity.Require<CursorManager>();

    public string userID => App.DeviceId;

    /// <summary>
    /// Goes by the stored currentSceneType, whereas OnUpdate chooses its branch by the scene
    /// controller's own type.
    /// </summary>
    private bool IsInLevel => currentSceneType == SceneType.Level;

    /// <summary>The screen controller, for code that runs only where there is one.</summary>
    private CanvasController Hud => canvasController!;

    /// <summary>The start-up hook: whichever scene came first, the game begins in "Init".</summary>
    public static void Initialize()
    {
        if (Stage.Active.Name != SceneNames.Init)
        {
            Stage.Load(SceneNames.Init);
        }
    }

    public void LoadData()
    {
        DataLoader.LoadData();
        isDataLoad = true;
    }

    public void DelayLoadData() => StartRoutine(DelayLoadDataImp());

    /// <summary>
    /// Silent until OnStart has made the player.
    /// </summary>
    public void PlaySfx(SfxType sfxType) => sfx?.Play(sfxType, false);

    protected override void OnWake()
    {
        // Registered on waking, so that a manager placed in a scene is known to Instance without a
        // search by name.
        m_Instance = this;
        Entity.KeepAcrossScenes();
        isAppQuiting = false;
        isMobile = App.IsPhone;
    }

    protected override void OnEnable() => App.Quitting += OnQuitting;

    protected override void OnDisable() => App.Quitting -= OnQuitting;

    protected override void OnDestroy() => OnQuitting();

    protected override void OnStart()
    {
        sfx = Entity.Create("SfxPlayer", Entity).Add<SfxController>();
        StartRoutine(AutoGenResImp());
        InitAvaliableUpgrades();
        InitFogTexture();
        LoadUpgradeSlotFrames();
        FindResWorksites();
        if (!isMobile)
        {
            Quality.Level = DesktopQualityLevel;
        }

        // The cast keeps the low 32 bits of the tick count, the part that changes fastest, so each
        // start draws differently.
        Rand.Seed((int)Clock.WallNow.Ticks);
    }

    protected override void OnUpdate()
    {
        // Read once, so that the counters and the switch agree within a frame. Without a scene
        // controller it is null and no branch runs.
        var sceneType = sceneController?.sceneType;
        CountFrame(sceneType);
        MainThreadDispatcher.RunQueued();
        WatchFrameRate();
        ReadCommonKeys();
        CountPlayTime(sceneType);
        ReadDeveloperResourceKeys();
        switch (sceneType)
        {
            case SceneType.Login:
                MusicManager.Instance.SetState(MusicState.Lobby);
                break;
            case SceneType.Lobby:
                UpdateLobby();
                ReadLobbyKeys();
                break;
            case SceneType.Level:
                UpdateLevel();
                break;
        }

        // Comes after the scene's update, so a pause or speed target set there already counts in
        // this frame. It runs in every scene.
        EaseTimeScale();
    }

    private static void OnQuitting() => isAppQuiting = true;

    private IEnumerator<Wait> DelayLoadDataImp()
    {
        // Real seconds, so the wait ends even while game time is paused.
        yield return Wait.RealSeconds(0.3f);
        LoadData();
    }

    private void CountFrame(SceneType? sceneType)
    {
        frameCnt++;
        timer += Clock.RealDelta;
        if (sceneType != SceneType.Init)
        {
            timerExcludeInit += Clock.RealDelta;
        }
    }

    private void CountPlayTime(SceneType? sceneType)
    {
        // The scene is tested first because Hud may be null elsewhere. Real time is added, so a
        // second at double speed still counts as one.
        if (sceneType == SceneType.Level && !Hud.pausePanelGO.ActiveSelf)
        {
            playTime += Clock.RealDelta;
            playTimeLevel += Clock.RealDelta;
        }
    }

    private void LoadUpgradeSlotFrames()
    {
        foreach (var frame in Enum.GetValues<UpgradeFrameType>())
        {
            // The member's name is part of the path, so renaming a member of the enum means
            // renaming its picture.
            UpgradeSlotFrames[frame] = Picture.Find("Image/ListFrame/" + frame);
        }
    }

    private void FindResWorksites()
    {
        foreach (var resType in ResTypes)
        {
            // The last fitting formula wins: free formulas at A, None and B give B. A resource
            // without data or formulas still gets an entry, holding the enum's default.
            resWorksite[resType] = (ResData.Get(resType)?.formulas ?? [])
                .Where(formula => formula.requiredUpgrades.Count == 0)
                .Select(formula => formula.worksiteBuildingType)
                .LastOrDefault(worksite => worksite != BuildingType.None);
        }
    }
}
