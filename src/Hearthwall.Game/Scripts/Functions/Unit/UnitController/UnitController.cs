namespace Hearthwall.Game;

/// <summary>
/// The component of everything that lives in a level: workers, heroes, soldiers, squads, enemies and buildings.
/// This file holds its siblings, its life from frame to frame, selection and the ways to remove it.
/// </summary>
public sealed partial class UnitController : Component
{
    /// <summary>Every unit but a squad has one.</summary>
    public BattleFunction thisBattle
    {
        get;
        set
        {
            field = value;
            watchChanges++;
        }
    } = null!;
    public SfxController? thisSfx;
    public BuildingFunction? thisBuFun;
    public UnitGroup? thisGroup;
    public ResCollector? thisCollector;

    /// <summary>The squad that this soldier belongs to.</summary>
    public UnitGroup? thisGroupParent;

    public bool isDead;

    /// <summary>The unit was removed on purpose, so it is not offered for revival.</summary>
    public bool isKillSelf;
    public bool isSelected;
    public bool isFirstTownCenter;
    public bool isFirstFrame = true;

    private Animator? animator;
    private UnitCanvasController? canvas;

    public NavFunction? thisNav { get; private set; }

    public Obj? thisObj => Get<Obj>();

    /// <summary>The animator of the model that is showing; equipment swaps models.</summary>
    public Animator? anim => animator.Exists() && animator.Entity.IsActive ? animator : animator = FindAnimator();

    /// <summary>The overhead canvas, made on first use. A squad has none.</summary>
    public UnitCanvasController? unitCanvasCon => isGroup || HasCanvas ? canvas : canvas = CreateCanvas();

    public bool HasCanvas => canvas.Exists();

    private static GameManager Game => GameManager.Instance;

    private bool IsPlayers => cardData is { team: UnitTeamType.Player };

    /// <summary>For the orders and jobs that only a gatherer is given.</summary>
    private ResCollector Collector => thisCollector!;

    /// <summary>Nothing that a frame's update looks at can change until the unit moves.</summary>
    private bool IsAtRest => isRegistered && !isGroup && thisCollector is null
        && thisNav is not { isMoving: true } && thisBuFun?.canon is not { ActiveSelf: false };

    public void OnClick()
    {
        if (isSelected)
        {
            return;
        }

        isSelected = true;
        Entity.GetOrAdd<Outline>().Mode = OutlineMode.VisibleOnly;
        CameraMover.Instance.targetGO = Entity;
        ShowInHand(card, HandCardAreaState.Temp);
    }

    public void OnRightClick()
    {
        if (!isSelected)
        {
            return;
        }

        isSelected = false;
        Get<Outline>()?.Destroy();
        ShowInHand(null, HandCardAreaState.Unit);
    }

    /// <summary>Removes the unit for good; a squad goes with its members.</summary>
    public void KillSelf()
    {
        isKillSelf = true;
        Kill(static member => member.KillSelf());
        if (isGroup)
        {
            DeRegister();
            Entity.Destroy();
        }
    }

    /// <summary>Kills the unit as an enemy would, so that it can be revived.</summary>
    public void GetKill() => Kill(static member => member.GetKill());

    /// <summary>Takes the unit out of the world at once, leaving no body.</summary>
    public void DestroySelf()
    {
        OnRightClick();
        thisBattle.isProhibitRevive = true;
        KillSelf();
        Entity.Destroy();
    }

    public void OnAttackHit()
    {
        thisCollector?.HitTarget();
        thisBattle?.OnSelfAttackFrame();
    }

    public void OnAttackAnimationEnd() => thisBattle?.OnAttackAnimationEnd();

    /// <summary>Turns the unit to the camera, as everyone does who enters the world.</summary>
    public void FaceCamera() => Entity.LookAt(CameraMover.Instance.Position.WithY(0));

    protected override void OnWake()
    {
        thisBattle = Get<BattleFunction>()!;
        thisBuFun = Get<BuildingFunction>();
        thisGroup = Get<UnitGroup>();
        thisCollector = Get<ResCollector>();
        thisSfx = Get<SfxController>();
        thisNav = Get<NavFunction>();
        SaveManager.onSaveLevel += OnSaveLevel;
    }

    protected override void OnUpdate()
    {
        isFirstFrame = false;
        KeepOrderUpToDate();
        if (cardData is null || cardData.isVirtual)
        {
            return;
        }

        UpdateCanvas();
        ShowCanon();
        if (isRegistered)
        {
            FollowChunk();
        }
        else
        {
            KeepSurroundingsAwake();
        }

        Ticking = !IsAtRest;
    }

    protected override void OnMoved() => Ticking = true;

    protected override void OnDestroy()
    {
        SaveManager.onSaveLevel -= OnSaveLevel;
        if (isRegistered && GameManager.IsLevelRunning)
        {
            RemoveThisUnit();
        }
    }

    private void Kill(Action<UnitController> killMember)
    {
        if (!isGroup)
        {
            DropOrder();
            thisBattle.Perish();
            return;
        }

        foreach (var member in card.groupUnits.ToArray())
        {
            if (member.Exists())
            {
                killMember(member);
            }
        }

        OnRightClick();
        CanvasController.Instance.SetUnitInfoActive(false, null);
    }

    private void ShowInHand(Card? shown, HandCardAreaState state)
    {
        if (IsPlayers)
        {
            HandCardArea.Get().SetTempList(shown);
            HandCardArea.Get().SetHandCardState(state);
        }
    }

    private Animator? FindAnimator()
    {
        if (Entity.IsActive && Get<Animator>() is { } own)
        {
            return own;
        }

        for (var i = 0; i < Entity.Children.Count; i++)
        {
            if (Entity.Children[i] is { IsActive: true } child && child.Get<Animator>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private UnitCanvasController CreateCanvas()
    {
        var root = GameTool.InstantiateGameObjectByPath(Prefabs.UnitCanvas, WorldGenerator.Instance.Entity);
        root.Position = Position;
        var created = root.Require<UnitCanvasController>();
        created.thisUnit = this;
        return created;
    }

    private void UpdateCanvas()
    {
        if (!HasCanvas && thisCollector is not { bagItemNum: not 0 })
        {
            return;
        }

        var overhead = unitCanvasCon!;
        if (overhead.Position != Position)
        {
            overhead.Entity.Position = Position;
        }

        if (thisCollector is not null)
        {
            var isUnderArms = isHero && (Game.isInvading || Game.isEncounterBattling);
            overhead.bagNum = isUnderArms ? 0 : thisCollector.bagItemNum;
            overhead.bagResType = thisCollector.carryingResType;
        }
    }

    private void ShowCanon()
    {
        if (thisBuFun?.canon is { ActiveSelf: false } canon && GetUpgradeLevel(UpgradeType.Canon) > 0)
        {
            canon.SetActive(true);
        }
    }
}
