namespace Hearthwall.Game;

/// <summary>Working inside a workshop: whole runs of a formula, until the bag is worth carrying off.</summary>
public sealed partial class ResCollector
{
    /// <summary>The most that anyone carries out of a workshop, however large the bag.</summary>
    public const int LargestBatch = 10;

    public ResFormula targetResFormula;
    public BuildingFunction? targetWorksite;
    public ProduceSlot? produceSlot;

    private Routine? production;

    public BuildingFunction? FindNearWorksite() => ChunkSearch.NearestOf(
        Game.worksites, this, static (self, building) => building.CanTakeWorkerFor(self.targetResFormula));

    public void SetTargetWorksite(BuildingFunction building)
    {
        targetWorksite?.RemoveWorker(this);
        SetIsAttack(false);
        targetWorksite = building;
        building.WantWork(this);
        Legs.SetDestination(building.Position, GameTool.GetGameObjectRadius(building.Entity), ArrivalKeys.Worksite);
        state = ResCollectorState.GoToTarget;
    }

    public void OnWorksiteReached()
    {
        if (thisUnit.actionType == ActionType.Produce)
        {
            thisUnit.EnterBuilding(isStation: false, isWork: true);
        }

        // A workshop that turned the worker away, or one it did not come to produce in, gets no work from it.
        if (!thisUnit.isWorking)
        {
            thisUnit.GiveUpOrder();
            return;
        }

        SetBagItemType(ResType.None);
        state = ResCollectorState.Produce;
        var workshop = targetWorksite!;
        workshop.AddWorker(this);
        produceSlot = workshop.thisCanvasCon!.AddProduceSlot();
        produceSlot.icon.Picture = ResData.Get(targetResFormula.products[0].resType)?.icon;
        production = StartRoutine(VirtualWorking(targetResFormula, workshop, produceSlot));
    }

    /// <summary>Ends production, however the worker came to leave its workshop.</summary>
    public void StopProducing()
    {
        production?.Stop();
        production = null;
        produceSlot.OrNull()?.Entity.Destroy();
        produceSlot = null;
        Game.CheckJobs(false);
    }

    private bool CanRun(ResFormula formula) =>
        bagItemNum + formula.products[0].num <= Math.Min(bagCapacity, LargestBatch)
        && Game.HasSpareSources(formula)
        && !Game.isAlert;

    public IEnumerator<Wait> VirtualWorking(ResFormula formula, BuildingFunction workshop, ProduceSlot slot)
    {
        while (CanRun(formula))
        {
            slot.numText.Text = bagItemNum.ToString();
            for (float timer = 0; timer < RunTime() && !Game.isAlert; timer += Clock.Delta)
            {
                slot.slider.Value = timer / RunTime();
                yield return Wait.Frame;
            }

            // Someone else may have used the stock meanwhile.
            if (CanRun(formula))
            {
                CompleteRun(formula);
            }

            // A full bag has sent the worker on its way already.
            if (!thisUnit.isWorking)
            {
                yield break;
            }
        }

        KnockOff();

        float RunTime() => formula.produceTime / (1 + UnitStats.ProductionSpeed.Sum(workshop.thisUnit));
    }

    private void CompleteRun(ResFormula formula)
    {
        Game.PayPrice(formula.sources);
        foreach (var product in formula.products)
        {
            GetRes(product.resType, product.num);
        }
    }

    private void KnockOff()
    {
        thisUnit.DropOrder();
        if (Game.isAlert)
        {
            thisUnit.OnAlert(true);
        }
        else
        {
            Return();
        }
    }
}
