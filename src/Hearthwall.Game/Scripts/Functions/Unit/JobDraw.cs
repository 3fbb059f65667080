namespace Hearthwall.Game;

/// <summary>
/// The weighted draw of a job: the scarcer a resource the likelier its job, production far ahead of gathering, and
/// open missions far ahead of everything.
/// </summary>
public static class JobDraw
{
    private const int Passes = 30;
    private const int MissionWeight = 100000;
    private const int ProductionFactor = 100;

    /// <summary>A legal job, or the empty job when thirty draws found none.</summary>
    public static JobPack Draw(GameManager game)
    {
        // A copy, because testing a job drops it from the game's list when it is illegal.
        Span<JobPack> jobs = stackalloc JobPack[game.allJobs.Count];
        game.allJobs.CopyTo(jobs);

        Span<int> runningSums = stackalloc int[jobs.Length];
        var total = 0;
        for (var i = 0; i < jobs.Length; i++)
        {
            total += WeightOf(jobs[i], game);
            runningSums[i] = total;
        }

        for (var pass = 0; pass < Passes; pass++)
        {
            // A draw finds nothing among no jobs, or when targets in the millions have overflowed the sums.
            var pick = runningSums.IndexOfAnyInRange(Rand.Range(0, total), int.MaxValue);
            if (pick >= 0 && game.CheckJobLegal(jobs[pick]))
            {
                return jobs[pick];
            }
        }

        return default;
    }

    public static int Weight(JobType type, int stock, int target, int reserve, int mission)
    {
        if (reserve <= 0 && target <= 0 && mission <= 0)
        {
            return 0;
        }

        var need = Math.Max(target - reserve, 1) / Math.Max(stock - reserve - 10, 1);
        if (target != 0)
        {
            need += Math.Max(reserve - stock, 0);
        }

        var weight = mission > 0 ? MissionWeight : Math.Max(need * 10, 1);
        return type == JobType.Produce ? weight * ProductionFactor : weight;
    }

    private static int WeightOf(JobPack job, GameManager game) => Weight(
        job.jobType,
        game.GetRes(job.resType),
        game.resMaxNum[job.resType],
        game.resMinNum[job.resType],
        game.resMissionNum[job.resType]);
}
