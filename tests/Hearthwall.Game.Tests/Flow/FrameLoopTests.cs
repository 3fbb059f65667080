/*
 * Tests the queue that brings actions from other threads into a frame, the clock values during a
 * pause, the timing aid, and what becomes of the manager on quitting. Frames pass only when a test
 * asks Run for them, so a check made before a step sees the state from before that frame. The
 * timing test measures real time instead.
 */
namespace Hearthwall.Game.Tests.Flow;

public sealed class FrameLoopTests : GameTest
{
    [Fact]
    public void Actions_from_other_threads_run_at_the_next_frame_in_order_with_those_they_queue()
    {
        Run.ReachLobby();
        List<int> ran = [];
        var other = new Thread(() =>
        {
            MainThreadDispatcher.Enqueue(() =>
            {
                ran.Add(1);
                MainThreadDispatcher.Enqueue(() => ran.Add(3));
            });
            MainThreadDispatcher.Enqueue(() => ran.Add(2));
        });
        other.Start();
        // Both actions are queued once the thread has ended, so an empty list proves that they
        // wait for a frame.
        other.Join();
        Assert.Empty(ran);

        Run.Step();

        // Action 1 queues 3 while 2 is already waiting, so 3 comes last but still within the same
        // step.
        Assert.Equal([1, 2, 3], ran);
    }

    [Fact]
    public void While_paused_the_safe_time_scale_is_one_and_the_safe_frame_time_a_sixtieth()
    {
        Run.EnterLevel();
        Game.SetPause(true);
        Run.Step();

        Assert.Equal((0, 0), (Clock.Scale, Clock.Delta));
        // The plain values are 0 here, and dividing by them would give no finite result.
        Assert.Equal((1, 1 / 60f), (Game.safeTimeScale, Game.safeDeltaTime));
    }

    [Fact]
    public void The_timing_aid_books_the_time_since_any_mark_to_the_next_and_prints_all_but_slot_zero()
    {
        List<string> said = [];
        Run.Logged += entry => said.Add(entry.Text);

        GameManager.MarkTime(0);
        GameManager.PrintTime();
        Assert.Equal((0, ""), (GameManager.usedTimeSum[0], said[^1]));

        Thread.Sleep(20);
        // This mark books the sleep since mark 0 to slot 1. The next adds almost no time but
        // counts as a second mark, which is why the mean below divides by 2.
        GameManager.MarkTime(1);
        GameManager.MarkTime(1);
        GameManager.PrintTime();

        Assert.InRange(GameManager.usedTimeSum[1], 0.02f, 1);
        var mean = GameManager.usedTimeSum[1] / 2 * 1e7f;
        Assert.Equal($"[1] {mean:0}  ", said[^1]);
    }

    [Fact]
    public void Once_quitting_has_begun_the_old_manager_is_kept_and_no_new_one_is_made()
    {
        Run.ReachLobby();
        var old = Game;

        old.Entity.DestroyNow();

        Assert.True(GameManager.isAppQuiting);
        Assert.Same(old, GameManager.Instance);
        // Must follow the read of Instance above, since that is when a new manager would be made.
        Assert.Null(Entity.Find(GameManager.ObjectName));
    }
}
