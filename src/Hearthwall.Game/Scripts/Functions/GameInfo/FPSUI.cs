/*
 * Feeds the real time of each frame to an FPSCounter and rebuilds the label when that completes a
 * sample, at most about ten times a second, so the frames between format no text.
 */
namespace Hearthwall.Game;

/// <summary>The info line: version and frame rate, the level's difficulty and wave, and more for developers.</summary>
public sealed class FPSUI : Component
{
    public readonly FPSCounter fpsCounter = new();
    public Entity FPSGo = null!;
    public Label fpsText = null!;

    public static FPSUI? Instance { get; private set; }

    protected override void OnWake()
    {
        Instance = this;
        fpsText = FPSGo.Require<Label>();
    }

    protected override void OnUpdate()
    {
        if (!fpsCounter.Update(Clock.RealDelta))
        {
            return;
        }

        var game = GameManager.Instance;
        var level = game.currentSceneType == SceneType.Level ? $" D{game.currentDifficultyID}W{game.invadeWaveCnt}" : "";
        var totals = game.isAdminKeyActive
            ? $" 总荣誉: {game.GetGlorySum()} 总时长: {GameTool.FormatTime(game.playTime)}"
                + $" 本关: {GameTool.FormatTime(game.playTimeLevel)}"
            : "";
        // Averages roughly the last second of samples; the ### format rounds to a whole number and
        // prints nothing for zero.
        fpsText.Text = $"{App.Version} FPS: {fpsCounter.GetAverageFps(1):###}{level}{totals}";
    }
}
