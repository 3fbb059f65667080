namespace Hearthwall.Game;

/// <summary>How a worker, or a hero between waves, picks its own work.</summary>
public sealed partial class UnitController
{
    public int jobRepeatCnt;

    private readonly List<ResFormula> formulasToTry = [];

    /// <summary>A hero that the player sends somewhere stays there until the next wave has ended.</summary>
    public bool isReadyToWork = true;

    public JobPack currentJob { get; set; }

    public JobType jobType => currentJob.jobType;

    /// <summary>An alarm is sounding and there is a town centre to hide in.</summary>
    private bool IsTownSheltering => Game.isAlert && Game.firstTownCenter.Exists();

    public static List<T> Outoforder<T>(List<T> bag) => GameTool.Outoforder(bag);

    public JobPack GetJob() => JobDraw.Draw(Game);

    public void DoJob(JobPack newJob)
    {
        if (!isWorker || isDead)
        {
            return;
        }

        Game.sleepingWorkers.Remove(this);
        var hasStarted = newJob.jobType switch
        {
            JobType.Produce => TryStartProducing(newJob.resType),
            JobType.Collect => TryStartCollecting(newJob.resType),
            _ => false,
        };

        // A job that gave the worker nothing to do, a production among them, leaves it for the next job check.
        if (!hasStarted)
        {
            Sleep();
        }

        if (newJob.jobType != JobType.None)
        {
            Game.CheckJobs(false);
        }

        currentJob = newJob;
    }

    public void FindNewJob()
    {
        if (!isWorker || !isReadyToWork || isDead)
        {
            return;
        }

        // While the town shelters, a hero goes home and a worker stays indoors: work that turns up then would call it
        // out into the raid.
        if (IsTownSheltering)
        {
            HurryHome();
            return;
        }

        if (thisCollector is { bagItemNum: not 0 })
        {
            thisCollector.Return();
        }
        else if (jobRepeatCnt <= Game.jobRepeatCntTh && Game.CheckJobLegal(currentJob))
        {
            DoJob(currentJob);
            jobRepeatCnt++;
        }
        else
        {
            DrawNewJob();
        }
    }

    /// <summary>Abandons an order that can no longer be carried out, and looks for work instead.</summary>
    public void GiveUpOrder()
    {
        DropOrder();
        FindNewJob();
    }

    /// <summary>Waits for the next job check.</summary>
    public void Sleep() => Game.sleepingWorkers.AddUnique(this);

    /// <summary>During an alarm a hero heads for the town centre, fighting whatever it meets on the way.</summary>
    public void HurryHome()
    {
        if (isHero && IsTownSheltering)
        {
            DoJob(default);
            Order(ActionType.Attack, Game.firstTownCenter!.Entity);
        }
    }

    private void DrawNewJob()
    {
        jobRepeatCnt = 1;
        var drawn = GetJob();
        if (drawn.jobType == JobType.None && jobType == JobType.None)
        {
            Sleep();
        }
        else
        {
            DoJob(drawn);
        }
    }

    private bool TryStartProducing(ResType product)
    {
        // Shuffled in a list of the worker's own, which a woken worker that finds nothing would otherwise make anew at
        // every job check. The loop ends at its first legal formula, before the order can start another search.
        formulasToTry.Clear();
        formulasToTry.AddRange(ResData.Get(product)!.formulas);
        foreach (var formula in Outoforder(formulasToTry))
        {
            if (Game.CheckFormulaLegal(formula))
            {
                Collector.targetResFormula = formula;
                return TryOrder(ActionType.Produce, Collector.FindNearWorksite());
            }
        }

        return false;
    }

    private bool TryStartCollecting(ResType resource)
    {
        Collector.SetWanted(resource);
        return TryOrder(ActionType.Collect, Collector.FindNearResPoint());
    }

    private bool TryOrder(ActionType type, Component? target)
    {
        if (target is not null)
        {
            Order(type, target.Entity);
        }

        return target is not null;
    }
}
