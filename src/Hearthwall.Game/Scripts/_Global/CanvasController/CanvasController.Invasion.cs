namespace Hearthwall.Game;

/// <summary>The wave countdown and the invasion panel, with one row for each wave.</summary>
public sealed partial class CanvasController
{
    private const int EliteWave = 4;
    private const int FirstBossWave = 8;

    public Label invadeTimeText = null!;
    public Slider invadeTimeSlider = null!;
    public Entity InvadeBubble = null!;
    public Entity invadePanel = null!;
    public Entity InvadeWaveSlotRoot = null!;

    /// <summary>The next wave has been called early and starts as soon as the game is saved.</summary>
    public bool IsCallingWave { get; private set; }

    public void OnInvadeButtonClick() => SetInvadePanelActive(true);

    public void SetInvadePanelActive(bool isActive)
    {
        SetCoveringPanel(invadePanel, isActive);
        if (isActive)
        {
            ListWaves();
        }

        PlayPopup();
        Game.RefreshResUI(ResType.None);
    }

    /// <summary>Saves, then pays the Glory and starts the wave. It runs here because the rows come and go.</summary>
    public void CallWave(int glory) => StartRoutine(CallWaveImp(glory));

    private static string WaveRowTemplate(int wave) => wave switch
    {
        EliteWave => Prefabs.EliteWave,
        >= FirstBossWave => Prefabs.BossWave,
        _ when wave > Game.invadeWaveCnt => Prefabs.UnknownWave,
        _ => Prefabs.NormalWave,
    };

    private void ListWaves()
    {
        InvadeWaveSlotRoot.DestroyChildren();
        for (var wave = 1; wave <= Game.Difficulty.LastWave; wave++)
        {
            var row = GameTool.InstantiateGameObjectByPath(WaveRowTemplate(wave), InvadeWaveSlotRoot);
            row.Require<InvadeWaveSlot>().SetSlot(wave);
        }
    }

    private IEnumerator<Wait> CallWaveImp(int glory)
    {
        IsCallingWave = true;
        GameManager.Autosave();
        yield return Wait.RealSeconds(GameManager.AutoSaveDelay);

        // One frame more lets the save go first: a reloaded game is still at peace, and has not been paid.
        yield return Wait.Frame;
        IsCallingWave = false;
        Game.AddRes(ResType.Glory, glory);
        Game.InavdeAtOnce();
        if (invadePanel.ActiveSelf)
        {
            SetInvadePanelActive(false);
        }
    }
}
