using System.Collections;

namespace Hearthwall.Game;

/// <summary>The lists of work that can be done now, from which idle workers draw.</summary>
public sealed partial class GameManager
{
    public List<JobPack> collectJobs = [];
    public List<JobPack> produceJobs = [];
    public List<JobPack> allJobs = [];
    public Dictionary<JobListType, List<JobPack>> jobLists = [];
    public List<UnitController> sleepingWorkers = [];
    public List<ResPoint> resPointsToCollect = [];
    public List<BuildingFunction> worksites = [];

    /// <summary>The game time of the latest request for a job check.</summary>
    public float latestLaunchTime;

    /// <summary>How many times a worker repeats a job before drawing anew.</summary>
    public int jobRepeatCntTh;

    private readonly List<UnitController> workersToWake = [];

    /// <summary>Job checks that have run, for later requests: a worker's every job asks for one.</summary>
    private readonly Stack<DelayedJobCheck> spareJobChecks = [];

    /// <summary>Asks for a job check two frames from now. A later request silences an earlier one.</summary>
    public void CheckJobs(bool isImmediately)
    {
        var check = spareJobChecks.Count > 0 ? spareJobChecks.Pop() : new DelayedJobCheck(this);
        StartRoutine(check.Launch(Clock.Now, isImmediately));
        latestLaunchTime = Clock.Now;
    }

    /// <summary>Lists every job that the content knows, whether or not it can be done.</summary>
    public void AddJobs()
    {
        foreach (var resType in RealResTypes)
        {
            var collect = new JobPack(JobType.Collect, resType);
            if (!collectJobs.Contains(collect) && IsGatherable(resType))
            {
                collectJobs.Add(collect);
                allJobs.Add(collect);
            }

            var produce = new JobPack(JobType.Produce, resType);
            if (!produceJobs.Contains(produce) && ResData.Get(resType)!.formulas.Count > 0)
            {
                produceJobs.Add(produce);
                allJobs.Add(produce);
            }
        }

        jobLists[JobListType.Collect] = collectJobs;
        jobLists[JobListType.Produce] = produceJobs;
    }

    /// <summary>Whether a job can be done now. One that cannot is taken off the lists.</summary>
    public bool CheckJobLegal(JobPack job)
    {
        if (job.jobType == JobType.None || !IsInLevel)
        {
            return false;
        }

        var isLegal = job.jobType switch
        {
            JobType.Produce => CanProduce(job.resType),
            JobType.Collect => remainingStorage > 0 && HasAvailablePoint(job.resType),
            _ => throw new NotImplementedException($"There is no rule for jobs of type {job.jobType}."),
        };
        if (!isLegal)
        {
            jobLists.GetValueOrDefault((JobListType)job.jobType)?.Remove(job);
            allJobs.Remove(job);
        }

        return isLegal;
    }

    public bool CheckFormulaLegal(ResFormula formula) =>
        !IsInLevel || (HasSpareSources(formula) && remainingStorage > 0 && HasFreeWorksite(formula));

    /// <summary>Whether a formula's sources can be paid without touching their reserves.</summary>
    public bool HasSpareSources(ResFormula formula)
    {
        foreach (var (resType, num) in formula.sources)
        {
            if (GetRes(resType) - num < resMinNum.GetValueOrDefault(resType))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsGatherable(ResType resType)
    {
        foreach (var kind in ResPointData.resPointData_list)
        {
            if (kind.resType == resType)
            {
                return true;
            }
        }

        return false;
    }

    private void RefreshJobLists()
    {
        AddJobs();
        DropIllegalJobs(collectJobs);
        DropIllegalJobs(produceJobs);
    }

    private void DropIllegalJobs(List<JobPack> jobs)
    {
        for (var i = jobs.Count - 1; i >= 0; i--)
        {
            CheckJobLegal(jobs[i]);
        }
    }

    private void WakeSleepingWorkers()
    {
        // Workers leave and rejoin the list as they look for work, so walk a copy.
        workersToWake.Clear();
        workersToWake.AddRange(sleepingWorkers);
        for (var i = workersToWake.Count - 1; i >= 0; i--)
        {
            if (workersToWake[i].Exists())
            {
                workersToWake[i].FindNewJob();
            }
        }
    }

    private bool CanProduce(ResType resType)
    {
        if (!IsRealRes(resType))
        {
            return false;
        }

        var formulas = ResData.Get(resType)!.formulas;
        foreach (var formula in formulas)
        {
            if (CheckFormulaLegal(formula))
            {
                return true;
            }
        }

        return formulas.Count == 0;
    }

    private bool HasAvailablePoint(ResType resType)
    {
        foreach (var point in resPointsToCollect)
        {
            if (point.Exists() && point.resType == resType && point.IsAvaliable)
            {
                return true;
            }
        }

        return false;
    }

    private bool HasFreeWorksite(ResFormula formula)
    {
        foreach (var site in worksites)
        {
            if (site.Exists() && site.CanTakeWorkerFor(formula))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Runs the job check two frames after it was asked for, unless asked to at once, and only if no later request
    /// has silenced it. Once it has run it is kept to be launched again; one that never runs is simply let go.
    /// </summary>
    private sealed class DelayedJobCheck(GameManager game) : IEnumerator<Wait>
    {
        private float launchTime;
        private bool isImmediately;
        private bool isWaiting;

        public Wait Current { get; private set; }

        object IEnumerator.Current => Current;

        public DelayedJobCheck Launch(float time, bool atOnce)
        {
            (launchTime, isImmediately, isWaiting) = (time, atOnce, false);
            return this;
        }

        public bool MoveNext()
        {
            if (!isImmediately && !isWaiting)
            {
                isWaiting = true;
                Current = Wait.Frames(2);
                return true;
            }

            if (isImmediately || launchTime == game.latestLaunchTime)
            {
                game.RefreshJobLists();
                game.WakeSleepingWorkers();
            }

            // Kept only once it has run, so that a check asked for meanwhile is launched in another.
            game.spareJobChecks.Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
        }
    }
}
