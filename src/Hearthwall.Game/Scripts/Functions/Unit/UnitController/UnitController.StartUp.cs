namespace Hearthwall.Game;

/// <summary>How a unit joins the level when it starts, be it new, revived or restored from a save.</summary>
public sealed partial class UnitController
{
    private const float SettlerStrideRate = 1.4f;

    public void InitComponent()
    {
        if (isGroup)
        {
            return;
        }

        if (cardData.CanCollect)
        {
            thisCollector ??= Entity.Add<ResCollector>();
        }

        if (cardData.CanAttack)
        {
            thisBattle ??= Entity.Add<BattleFunction>();
        }
    }

    /// <summary>
    /// A building joins the colony only once it stands. A preview therefore is in no save, draws no wave and
    /// never becomes the first town centre.
    /// </summary>
    public void OnBuildingPlaced()
    {
        Register();
        if (buildingType == BuildingType.TownCenter)
        {
            StartTownCenter();
        }
    }

    protected override void OnStart()
    {
        GenCard();
        EnsureSquadCard();
        if (cardData is null || (isDead && !isGroup))
        {
            return;
        }

        if (!cardData.isVirtual)
        {
            InitComponent();
            if (thisBuFun is null)
            {
                Register();
            }
        }

        if (cardData.card_type == CardType.PermanentUpgradeSaver)
        {
            BecomePermanentUpgradeSaver();
        }

        RestoreSavedUpgrades();
        InitAvaliableUpgrades();

        // What a save brings back is already in the store: a grade given for free since this unit was first made
        // is meant for the soldiers made after it, and the running game never gave it to this one.
        if (!isRestored)
        {
            InitFreeUpgrades();
        }

        RejoinSavedSquad();
        JoinPopulation();
        if (cardData.card_type == CardType.Hero)
        {
            Game.heros[heroType] = this;
        }

        PrepareToWalk();
        ReportForWork();
        if (thisBuFun is { isLive: true })
        {
            OnBuildingPlaced();
        }
    }

    private void BecomePermanentUpgradeSaver()
    {
        if (Game.permanentUpgradeSaver.Exists())
        {
            Entity.Destroy();
            return;
        }

        Entity.KeepAcrossScenes();
        Game.permanentUpgradeSaver = this;
    }

    private void PrepareToWalk()
    {
        thisNav?.agent.Areas = isEnemy ? NavArea.Walkable : NavArea.Walkable | NavArea.Jump;
        if (cardData.card_type == CardType.Settler)
        {
            anim?.SetFloat(AnimatorParameters.MoveSpeed, SettlerStrideRate);
        }

        oriAgentRadius = Get<NavAgent>()?.Radius ?? oriAgentRadius;
        oriObstacleRadius = Get<NavObstacle>()?.Radius ?? oriObstacleRadius;
    }

    private void ReportForWork()
    {
        DoJob(default);
        if (cardData.card_type == CardType.Worker && Game.isAlert)
        {
            OnAlert(true);
        }
        else if (isWorker)
        {
            // In a town where nothing else stirs, no other job check would ever wake the newcomer.
            Game.CheckJobs(false);
        }
    }
}
