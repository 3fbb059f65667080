namespace Hearthwall.Game.Tests;

/// <summary>A fresh headless run of the real game for each test. An error left in its log fails the test.</summary>
public abstract class GameTest : IDisposable
{
    protected GameRun Run { get; set; } = new();

    protected GameManager Game => Run.Game;

    protected CanvasController Hud => Run.Hud;

    protected Hands Hands => Run.Hands;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Assert.True(Run.Errors.Count == 0, string.Join('\n', Run.Errors.Take(3)));
    }

    /// <summary>A new level with its town founded and no wave to come.</summary>
    protected void StartPeacefulTown(int difficulty = 0)
    {
        Run.EnterLevel(difficulty);
        Run.FoundTown();
        Run.KeepPeace();
    }
}
