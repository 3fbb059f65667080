namespace Hearthwall.Game;

/// <summary>
/// The root of a building's scene. This file holds the scene's life: it is asked for, becomes a preview or takes a
/// hand-over, and is unloaded.
/// </summary>
public sealed partial class BuildingFunction : Component
{
    private const float SameRotation = 0.999999f;

    /// <summary>Spawn points; heroes and bought workers appear at the first.</summary>
    public List<Entity> GenUnitPos = [];
    public List<ParticleEmitter> operatingVFX = [];

    /// <summary>The card that was played or handed over. The unit has the standing building's own.</summary>
    public CardDataVesk cardData = null!;
    public bool isPreviewing;
    public float previewingScaleRate = 1.1f;
    public bool isFirstFrame = true;
    public BuildingCanvasController? thisCanvasCon;
    public BuildingDetector thisDetector = null!;

    /// <summary>The building has been placed or rebuilt, and counts in the colony's books.</summary>
    public bool isLive { get; private set; }

    public UnitController thisUnit => field ??= Entity.Require<UnitController>();

    public BuildingType buildingType => thisUnit.buildingType;

    public bool isStone => buildingType.IsStone();

    public bool isWoodWall => buildingType.IsWoodWall();

    public bool isStoneWall => buildingType == BuildingType.StoneWall;

    public bool isStoneWallGate => buildingType == BuildingType.StoneWallGate;

    public bool isStoneTower => buildingType == BuildingType.StoneTower;

    public bool isTownCenter => buildingType == BuildingType.TownCenter;

    private static GameManager Game => GameManager.Instance;

    public void GenHero(HeroType heroType)
    {
        var hero = GameTool.InstantiateGameObjectByPath(Prefabs.Of(heroType), null, SpawnPosition(0));
        var unit = hero.Require<UnitController>();
        unit.FaceCamera();
        Game.heros[heroType] = unit;
        Vfx.Following(Vfx.ResurrectionLight, hero);
    }

    /// <summary>Where a unit appears; numbers past the last spawn point share it.</summary>
    public Vector3 SpawnPosition(int index) => GenUnitPos[Math.Min(index, GenUnitPos.Count - 1)].Position;

    public void Register() => Game.AddToChunk(Entity);

    public void Deregister() => Game.RemoveFromChunk(Entity);

    /// <summary>Cancels a preview.</summary>
    public void DestroySelfAndScene()
    {
        foreach (var point in thisDetector.resPointList)
        {
            point.OrNull()?.ExitColorState();
        }

        Deregister();
        UnloadSceneAsync();
    }

    public void UnloadSceneAsync()
    {
        Entity.Destroy();
        Stage.Unload(Entity.Scene);
    }

    protected override void OnWake()
    {
        tint = new Tint(Entity);
        ladders.ForEach(ladder => ladder.SetActive(false));
        canon?.SetActive(false);
    }

    protected override void OnStart()
    {
        // Scenes load a frame after they are asked for, so each one answers only the request that loaded it.
        if (CursorManager.Instance.ClaimPreview(this))
        {
            BecomePreview(CursorManager.Instance.previewCardData!);
        }
        else if (Game.ClaimHandOver(Entity.Scene))
        {
            TakeHandOver();
        }
        else
        {
            UnloadSceneAsync();
            return;
        }

        var canvas = GameTool.InstantiateGameObjectByPath(Prefabs.BuildingCanvas);
        thisCanvasCon = canvas.Require<BuildingCanvasController>();
        thisCanvasCon.buFun = this;
    }

    /// <summary>Land that wakes may find the developer mode switched on while it slept.</summary>
    protected override void OnEnable() => Rouse();

    protected override void OnUpdate()
    {
        if (cardData is null)
        {
            Entity.Destroy();
            return;
        }

        HandleDeveloperKeys();
        KeepModelInPlace();
        EaseRotation();
        ShowGarrison();
        ShowProduction();
        if (isFirstFrame)
        {
            isFirstFrame = false;
            if (!isPreviewing)
            {
                ClearResPointInRange();
            }
        }

        if (isTownCenter && isLive)
        {
            ShowWorkerOffer();
        }

        Ticking = !IsAtRest;
    }

    protected override void OnDestroy()
    {
        if (!GameManager.IsLevelRunning)
        {
            return;
        }

        thisCanvasCon.OrNull()?.Entity.Destroy();
        workingVFX.OrNull()?.Destroy();
        if (isLive)
        {
            LeaveBooks();
            DetachFromNeighbors();
            Game.RefreshNextInvadeTip();
        }
    }

    /// <summary>A hero standing, or one on his way back, so that a new town centre raises no second one.</summary>
    private static bool HasHero() =>
        Game.heros.ContainsKey(HeroType.DefaultHero)
        || Game.unitToRevive.Exists(entry => CardDataVesk.Get(entry.cardId) is { card_type: CardType.Hero });

    private void BecomePreview(CardDataVesk playedCard)
    {
        isPreviewing = true;
        cardData = playedCard;
        Get<NavObstacle>()?.Enabled = false;
        thisDetector.Entity.LocalScale *= previewingScaleRate;
    }

    private void TakeHandOver()
    {
        Entity.Position = Game.newBuildingPos;
        if (Quaternion.Dot(Game.newBuildingRot, Game.newBuildingRotSTD) <= SameRotation)
        {
            Entity.Rotation = Game.newBuildingRot;
        }

        cardData = thisUnit.cardData = Game.newBuildingData!;
        thisUnit.thisBattle.getDamageSum = Game.newBuildingGetDamage;
        thisUnit.InitAvaliableUpgrades(Game.newBuildingUpgrades);
        thisUnit.isRestored = Game.isNewBuildingRestored && Game.newBuildingUpgrades is not null;
        Initialize();
        if (isTownCenter && !Game.isBuildingLoading && !HasHero())
        {
            GenHero(HeroType.DefaultHero);
        }

        Game.ClearHandOver();
    }
}
