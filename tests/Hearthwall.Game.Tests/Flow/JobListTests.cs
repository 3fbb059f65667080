/*
 * Tests which collecting and producing jobs are listed and when the list is checked. The first
 * test changes stock, minimum, worksite and storage one after another, reading both lists through
 * Listed. The second asks for a check without forcing it and counts the frames until it comes.
 */
namespace Hearthwall.Game.Tests.Flow;

public sealed class JobListTests : GameTest
{
    private static readonly JobPack Sawing = new(JobType.Produce, ResType.Plank);
    private static readonly JobPack Felling = new(JobType.Collect, ResType.Wood);

    public JobListTests() => Run.EnterLevel();

    [Fact]
    public void A_job_is_listed_only_with_its_source_its_worksite_and_room_in_storage()
    {
        Game.AddRes(ResType.Wood, 10);
        Game.resMinNum[ResType.Wood] = 0;
        Assert.Equal((true, false), Listed());

        Run.Raise(BuildingType.WoodWorkshop, new Vector3(15, 0, 25));
        Run.WaitUntil(() => Game.worksites.Count > 0);
        Assert.Equal((true, true), Listed());

        // Of 10 wood, a minimum of 9 leaves 1 to use, which is too little for sawing; the 8 set
        // below leaves 2, which is enough.
        Game.resMinNum[ResType.Wood] = 9;
        Assert.Equal((true, false), Listed());

        Game.resMinNum[ResType.Wood] = 8;
        // The 10 wood fill a capacity of 10, so neither job has room; 11 leaves one place free.
        Game.SetRes(ResType.StorageCapacity, 10);
        Assert.Equal((false, false), Listed());

        Game.SetRes(ResType.StorageCapacity, 11);
        Run.ClearLand();
        Assert.Equal((false, true), Listed());
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_later_request_puts_the_check_off_unless_time_stands_still(bool isPaused, int framesLeft)
    {
        Game.SetPause(isPaused);
        Run.Step(3);
        // Puts Sawing in the list although no workshop stands, so its disappearance shows that the
        // check has run.
        Game.AddJobs();
        Game.CheckJobs(false);
        Run.Step();
        Game.CheckJobs(false);

        // Stops one frame short of the check: one step when 2 frames are left, none when 1 is.
        Run.Step(framesLeft - 1);
        Assert.Contains(Sawing, Game.allJobs);
        Run.Step();
        Assert.DoesNotContain(Sawing, Game.allJobs);
    }

    private (bool Felling, bool Sawing) Listed()
    {
        Game.CheckJobs(true);
        return (Game.collectJobs.Contains(Felling), Game.produceJobs.Contains(Sawing));
    }
}
