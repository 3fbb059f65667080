namespace Hearthwall.Game;

/// <summary>A running level: its frame, its end, and the way back to the lobby.</summary>
public sealed partial class GameManager
{
    private const int BuyLandHintWood = 20;
    private const int LobbyPopCapacity = 99999;

    public int frameCntInLevel;
    public bool isFirstFrameInLevel = true;

    /// <summary>The level has been won, lost or left; nothing that happens in it counts any more.</summary>
    public bool isLevelEnd;

    public DateTime lastSaveLevelTime = DateTime.MinValue;
    public DateTime lastLoadLevelTime = DateTime.MinValue;

    private Routine? levelEnding;
    private Routine? sceneChange;

    /// <summary>False while a level is being torn down, when its books no longer matter.</summary>
    public static bool IsLevelRunning => !isAppQuiting && Instance.IsInLevel && !Instance.isLevelEnd;

    /// <summary>Ends the level. That is final: any later call does nothing.</summary>
    public void LevelEnd(bool isWin, float delayTime)
    {
        if (isLevelEnd)
        {
            return;
        }

        levelEnding = StartRoutine(LevelEndImp(isWin, delayTime));
        CloseLevel();
        if (isWin)
        {
            isDifficultyFinished[currentDifficultyID] = true;
        }

        MusicManager.Instance.SetState(isWin ? MusicState.Win : MusicState.Lose);
        DBManager.Charge(isWin ? "通关" : "本关失败");
    }

    public void LevelToLobby()
    {
        AbandonLevel();
        InitRes();
        LoadPanel.Instance.Fade(true);
        MusicManager.Instance.SetState(MusicState.Null);
        sceneChange = StartRoutine(DelayLevelToLobby(LoadPanel.defaultFadeTime));
        SaveManager.Instance.Save();
        SetRes(ResType.PopCapacity, LobbyPopCapacity);
        SetPop(0);
    }

    public void CancelSceneChange() => sceneChange?.Stop();

    /// <summary>Lets go of a level that is about to be unloaded. If it had just ended, its Glory is still paid.</summary>
    public void AbandonLevel()
    {
        CloseLevel();
        if (levelEnding is { IsRunning: true })
        {
            levelEnding.Stop();
            SettleLevel();
        }
    }

    private static IEnumerator<Wait> DelayLevelToLobby(float delayTime) =>
        SceneController.LoadAfter(delayTime, SceneNames.Lobby);

    private void UpdateLevel()
    {
        frameCntInLevel++;
        WarmUpRewardPanel();
        if (isFirstFrameInLevel || isBakeOwed)
        {
            isFirstFrameInLevel = false;
            DelayReBake();
        }

        ReadLevelKeys();
        OpenWaitingTreasure();
        UpdateInvade();
        UpdateRevive();
        UpdateBuildingToRevive();
        HintAtBuyingLand();
        StreamChunks();
        UpdateFog();
        UpdateEncounters();
    }

    /// <summary>Opens the reward panel for one frame under the cover, so that it is ready when the level ends.</summary>
    private void WarmUpRewardPanel()
    {
        if (frameCntInLevel is 2 or 3)
        {
            Hud.SetRewardPanelActive(frameCntInLevel == 2, true);
        }
    }

    private void HintAtBuyingLand()
    {
        if (WorldGenerator.Instance.genedPos.Count == 1 && GetRes(ResType.Wood) >= BuyLandHintWood)
        {
            Hud.buyLandBubbleGO.SetActive(true);
        }
    }

    private void CloseLevel()
    {
        isLevelEnd = true;
        waveSpawning?.Stop();
        waveEnding?.Stop();
    }

    private IEnumerator<Wait> LevelEndImp(bool isWin, float delayTime)
    {
        yield return Wait.Frame;
        if (delayTime > 0)
        {
            yield return Wait.RealSeconds(delayTime);
        }

        gameSpeed = 0;
        SetPause(true);
        Hud.SetRewardPanelActive(true);
        Hud.SetRewardPanel(isWin, GetRes(ResType.Glory));
        SettleLevel();
    }

    private void SettleLevel()
    {
        AddRes(ResType.GloryOutside, GetRes(ResType.Glory));
        SaveManager.Instance.Save();
        SaveManager.Instance.DestroyLevelSave();
        invadeEnemy = [];
    }
}
