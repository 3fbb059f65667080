/*
 * Judges in every frame whether the bound upgrade can be bought, and answers presses by that
 * judgement. SetUpgradeSlot binds the pack and its data, Judge sets the availability and refills
 * price, and Show runs last on the result. A click judges again, then pays through Buy, books the
 * price as missions through AskForProduction, or plays the failure sound. Holding the button feeds
 * the same click path from OnUpdate. The pack and data are null until SetUpgradeSlot is called, so
 * it must come before the first update or click.
 */
namespace Hearthwall.Game;

/// <summary>One row of the upgrade panel: what an upgrade does, what it costs, and the button that buys it.</summary>
public sealed partial class UpgradeSlot : Component
{
    /// <summary>
    /// A held button first repeats after more than 0.5 seconds, then after more than 0.13 seconds
    /// each time.
    /// </summary>
    private const float LongPressTime = 0.5f;
    private const float RepeatTime = 0.13f;

    public Button buyButton = null!;

    /// <summary>Covers the buy button while that is not usable, so a press is still answered.</summary>
    public Button buyButton2 = null!;
    public Button resetButton = null!;
    public UpgradePack nowUpgradePack = null!;

    /// <summary>The price last shown, for all the merged entries together.</summary>
    public List<ResPack> price = [];
    public BuildingType worksiteType;
    public bool isMissionAdded;
    public bool isPressing;
    public bool isBurstClicking;
    public float pressTimer;

    private UpgradeData data = null!;
    private Availability availability;

    /// <summary>
    /// Judge returns the first state that applies, so a row that is both cooling down and locked
    /// counts as CoolingDown and isLocked is false.
    /// </summary>
    private enum Availability
    {
        CoolingDown,
        Locked,
        PopulationFull,
        Affordable,
        TooDear,
        LastLevel,
    }

    public bool isLocked => availability == Availability.Locked;

    public bool isPopFull => availability == Availability.PopulationFull;

    /// <summary>
    /// Worked out afresh on each read, so its answer can change in the middle of a purchase.
    /// </summary>
    public UnitController targetUnit =>
        Controller.showingUpgradeInfoUnit ?? Controller.showingInfoUnit ?? Game.permanentUpgradeSaver!;

    private static GameManager Game => GameManager.Instance;

    private static CanvasController Controller => CanvasController.Instance;

    /// <summary>A free worker's death can take a level below zero, which is priced as the first.</summary>
    private int PriceLevel => Math.Max(nowUpgradePack.level, 0);

    /// <summary>
    /// With three prices, levels 0 to 2 can be bought and level 3 is the last.
    /// </summary>
    private bool IsAtLastLevel => PriceLevel >= data.prices.Count;

    /// <summary>
    /// Zero or less means ready: a cooldown of 10 bought 4 seconds ago leaves 6.
    /// </summary>
    private float CooldownLeft => data.upgradeCD - (Clock.Now - nowUpgradePack.lastBuyTime);

    private bool IsMissionRow => data.isAddMission && data.resType != ResType.None;

    private bool CanAddMission => !isMissionAdded && targetUnit != Game.permanentUpgradeSaver;

    public void SetUpgradeSlot(UpgradePack pack)
    {
        nowUpgradePack = pack;
        data = UpgradeData.Get(pack.upgradeType)!;
        availability = Judge();
        Show();
    }

    public void OnBuyButtonClick()
    {
        // The last judgement may be a frame old, and Buy and AskForProduction both use the price
        // list that this call refills.
        availability = Judge();
        switch (availability)
        {
            case Availability.Affordable:
                Buy();
                break;
            case Availability.TooDear:
                AskForProduction();
                break;
            default:
                Game.PlaySfx(SfxType.ClickFail);
                break;
        }
    }

    public void OnResetButtonClick()
    {
        if (IsMissionRow)
        {
            Game.resMissionNum[data.resType] = 0;
        }
    }

    public void OnPointerDown() => isPressing = true;

    public void OnPointerUp()
    {
        isPressing = isBurstClicking = false;
        pressTimer = 0;
    }

    protected override void OnWake()
    {
        buyButton.Clicked += OnBuyButtonClick;
        buyButton2.Clicked += OnBuyButtonClick;
        resetButton.Clicked += OnResetButtonClick;

        // Only the real buy button reports being held; the covering button answers single clicks.
        var pointer = buyButton.Entity.GetOrAdd<PointerEvents>();
        pointer.Pressed += OnPointerDown;
        pointer.Released += OnPointerUp;
    }

    protected override void OnUpdate()
    {
        RepeatWhileHeld();
        // Binding the same pack again lets changes in stock, population and cooldown reach the row
        // without any event.
        SetUpgradeSlot(nowUpgradePack);
    }

    private Availability Judge()
    {
        if (CooldownLeft > 0)
        {
            return Availability.CoolingDown;
        }

        if (!Game.IsUpgradePrerequisiteOK(targetUnit, data))
        {
            return Availability.Locked;
        }

        if (data.needPopNum > 0 && Game.sparePop < data.needPopNum)
        {
            return Availability.PopulationFull;
        }

        // This test must precede the price lookup, whose index would otherwise run past the end of
        // the list.
        if (IsAtLastLevel)
        {
            return Availability.LastLevel;
        }

        // An earlier return leaves the former price in place. Each entry is copied, so the shared
        // upgrade data keeps its own number: 50 for a pack of three merged entries becomes 150
        // here.
        price.Clear();
        foreach (var entry in data.prices[PriceLevel].priceData)
        {
            price.Add(entry with { num = entry.num * nowUpgradePack.multiNum });
        }

        return Game.CheckPrice(price) ? Availability.Affordable : Availability.TooDear;
    }

    private void RepeatWhileHeld()
    {
        if (!isPressing)
        {
            return;
        }

        pressTimer += Clock.RealDelta;
        if (pressTimer > (isBurstClicking ? RepeatTime : LongPressTime))
        {
            pressTimer = 0;
            isBurstClicking = true;
            // Each repeat is a full click, so when the stock runs out during a hold the next one
            // goes to AskForProduction.
            OnBuyButtonClick();
        }
    }

    private void Buy()
    {
        // Kept in a local because SetUpgradeLevel may replace the unit, after which targetUnit
        // could name another.
        var unit = targetUnit;
        var pack = nowUpgradePack;
        Game.PayPrice(price);
        unit.SetUpgradeLevel(pack.upgradeType, pack.level + 1, isAdmin: false);
        // Read back from the unit rather than counted up, so the pack holds the level the unit
        // really has.
        pack.level = unit.GetUpgradeLevel(pack.upgradeType);
        pack.lastBuyTime = Clock.Now;
        Game.PlaySfx(Game.currentSceneType == SceneType.Level ? SfxType.ClickUpgrade : SfxType.ClickUpgradeOutside);
        if (Game.currentSceneType == SceneType.Lobby)
        {
            SaveManager.Instance.Save();
        }

        // A converted soldier has just been replaced, so the panel falls back to his squad.
        if (Controller.showingUpgradeInfoUnit is not { isDead: false })
        {
            Controller.showingUpgradeInfoUnit = Controller.showingInfoUnit;
        }

        if (Controller.showingUpgradeInfoUnit is { } shown)
        {
            Controller.SetUpgradePanelUnitInfo(shown);
        }
    }

    private void AskForProduction()
    {
        // A row with worksite type None needs no site and passes at once.
        var hasSite = worksiteType == BuildingType.None
            || Game.units.Keys.Any(unit => unit.Exists() && unit.isBuilding && unit.buildingType == worksiteType);
        if (!hasSite || !CanAddMission)
        {
            TipManager.Instance.ShowTip(hasSite ? TipType.NoMoney : TipType.NoProduceSite, 1);
            return;
        }

        Game.AddPriceToMission(price);
        // From here CanAddMission is false, so another press while too poor gives the NoMoney tip
        // instead of booking the price twice.
        isMissionAdded = true;
        Show();
        Game.PlaySfx(SfxType.ClickUpgrade);
    }
}
