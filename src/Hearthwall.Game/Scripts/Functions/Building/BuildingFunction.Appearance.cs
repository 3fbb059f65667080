namespace Hearthwall.Game;

/// <summary>What the building shows: its tint and turning as a preview, its garrison, its work and its offers.</summary>
public sealed partial class BuildingFunction
{
    private const float TurnRate = 10;

    /// <summary>Degrees of turning too few to ease in.</summary>
    private const float RestingTurn = 0.001f;

    public Entity realPart = null!;
    public Entity? canon;
    public Entity? wheat;
    public Entity? carrot;
    public Entity? corn;
    public Entity? flax;
    public Entity? pig;
    public Entity? chicken;

    /// <summary>Degrees of turning that are still to be eased in.</summary>
    public float rotationToAdd;
    public Entity? workingVFX;
    public bool isBuyWorkerReady;
    public Entity? buyWorkerReadyVfx;

    private Tint tint = null!;
    private int shownGarrison = -1;

    private BounceAnimator Bouncer => field ??= Entity.Require<BounceAnimator>();

    private float Radius => GameTool.GetGameObjectRadius(Entity);

    /// <summary>
    /// Most buildings of a large town stand still, with no one at work inside and nothing new to show. They leave
    /// the frame loop until they are turned, someone comes or goes, or the developer mode is switched on. A preview
    /// and a standing town centre, whose offer follows the stores, never rest.
    /// </summary>
    private bool IsAtRest => !isFirstFrame && !isPreviewing && !(isTownCenter && isLive) && !Game.isAdminKeyActive
        && workingUnits.Count == 0 && shownGarrison == stationedUnits.Count && rotationToAdd <= RestingTurn;

    public void Rotate()
    {
        rotationToAdd += 90;
        Rouse();
    }

    public void Bounce() => Bouncer.Act(1.1f);

    public void EnterColorState(Material material) => tint.Apply(material);

    public void ExitColorState() => tint.Remove();

    /// <summary>Shows the crop or the animal that an upgrade stands for, if it stands for one.</summary>
    public void ShowProduce(UpgradeType upgrade)
    {
        if (upgrade is UpgradeType.PlantWheat or UpgradeType.PlantCarrot
            or UpgradeType.PlantCorn or UpgradeType.PlantFlax)
        {
            wheat?.SetActive(upgrade == UpgradeType.PlantWheat);
            carrot?.SetActive(upgrade == UpgradeType.PlantCarrot);
            corn?.SetActive(upgrade == UpgradeType.PlantCorn);
            flax?.SetActive(upgrade == UpgradeType.PlantFlax);
        }
        else if (upgrade is UpgradeType.BreedPig or UpgradeType.BreedChicken)
        {
            pig?.SetActive(upgrade == UpgradeType.BreedPig);
            chicken?.SetActive(upgrade == UpgradeType.BreedChicken);
        }
    }

    private void HandleDeveloperKeys()
    {
        if (!Game.isAdminKeyActive)
        {
            return;
        }

        if (Keyboard.WentDown(Key.M))
        {
            EnterColorState(SceneController.Instance.illegalRedMaterial);
        }

        if (Keyboard.WentDown(Key.N))
        {
            ExitColorState();
        }

        if (Keyboard.WentDown(Key.RightAlt))
        {
            Log.Info($"{cardData.title} 建筑Bake检查中");
        }
    }

    private void KeepModelInPlace()
    {
        if (realPart.LocalPosition != Vector3.Zero || !realPart.LocalRotation.IsIdentity)
        {
            realPart.LocalPosition = Vector3.Zero;
            realPart.LocalRotation = Quaternion.Identity;
        }
    }

    private void EaseRotation()
    {
        if (rotationToAdd > RestingTurn)
        {
            // A long frame turns the rest of the way and no further, or the building would be left askew.
            var step = rotationToAdd * MathF.Min(Clock.RealDelta * TurnRate, 1);
            rotationToAdd -= step;
            Entity.Rotate(0, step, 0);
        }
    }

    private void ShowGarrison()
    {
        if (shownGarrison != stationedUnits.Count && thisCanvasCon.Exists())
        {
            shownGarrison = stationedUnits.Count;
            thisCanvasCon.SetStation(shownGarrison > 0, $"{shownGarrison}/{cardData.StationNumMAX}");
        }
    }

    private void ShowProduction()
    {
        var isProducing = workingUnits.Count > 0;
        Bouncer.isAlwaysBouncing = Bouncer.isPlayProduceSfx = isProducing;
        if (!isProducing)
        {
            Vfx.SetPlaying(workingVFX, false);
            return;
        }

        Bouncer.Act(Rand.Range(0.9f, 1.1f) * 1.2f);
        workingVFX = workingVFX.OrNull() ?? Vfx.DustUnder(Position, new Vector3(Radius / 2));
    }

    private void ShowWorkerOffer()
    {
        var wasReady = isBuyWorkerReady;
        isBuyWorkerReady = CanBuyWorker();
        thisUnit.unitCanvasCon!.buyWorkerTip.SetActive(isBuyWorkerReady);
        if (isBuyWorkerReady && !wasReady)
        {
            buyWorkerReadyVfx = buyWorkerReadyVfx.OrNull() ?? Vfx.On(Vfx.Happy, Entity, Radius);
            Game.PlaySfx(SfxType.WorkerAvaliable);
        }

        Vfx.SetPlaying(buyWorkerReadyVfx, isBuyWorkerReady);
    }

    private bool CanBuyWorker()
    {
        var offer = UpgradeData.Get(UpgradeType.BuyWorker)!;
        var level = Math.Max(thisUnit.GetUpgradeLevel(UpgradeType.BuyWorker), 0);
        return level < offer.prices.Count
            && Game.CheckPrice(offer.prices[level].priceData)
            && Clock.Now - thisUnit.GetUpgradeBuyTime(UpgradeType.BuyWorker) > offer.upgradeCD
            && Game.sparePop > 0;
    }
}
