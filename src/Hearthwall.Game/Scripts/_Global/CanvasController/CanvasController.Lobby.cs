/*
 * Leads the player from the start menu into a level, or out of the game. A first game enters at
 * once, while later ones pass the difficulty panel and, where a level save exists, a confirmation
 * that destroys it. These paths and Continue meet in EnterLevel, which saves and then hands
 * currentSelectedDifficulty to Game, so the choice must be made before that call. Quitting and
 * logging out finish in routines, after a short wait.
 */
namespace Hearthwall.Game;

/// <summary>The lobby's start menu and its choice of difficulty.</summary>
public sealed partial class CanvasController
{
    private const float ExitDelay = 0.3f;

    public Entity startMenuGO = null!;
    public Entity startMenuContinueButtonGO = null!;
    public Entity? startMenuNotifyPoint;
    public Entity? PermanentUpgradeNotifyPoint;
    public Entity newDifficultyGO = null!;
    public Entity newPermanentUpgradeGO = null!;
    public Entity DifficultyPanelGO = null!;
    public Entity NewGameConfirmPanel = null!;
    public int currentSelectedDifficulty;

    public void StartMenuStart()
    {
        if (Game.isFirstGame)
        {
            EnterLevel();
        }
        else
        {
            SetDifficultyPanelActive(true);
        }
    }

    /// <summary>
    /// Nothing is destroyed on this path, so a stored level save is still there when
    /// Game.EnterLevel runs. OnNewGameConfirm differs just in that.
    /// </summary>
    public void StartMenuContinue() => EnterLevel();

    public void EnterLevel()
    {
        PlayPopup();
        SaveManager.Instance.Save();
        Game.EnterLevel(currentSelectedDifficulty);
    }

    public void SetDifficultyPanelActive(bool isActive) => SetDifficultyPanelActive(isActive, isTest: false);

    /// <param name="isTest">The panel opens only so that its slots choose the default difficulty.</param>
    public void SetDifficultyPanelActive(bool isActive, bool isTest)
    {
        DifficultyPanelGO.SetActive(isActive);
        if (!isTest)
        {
            PlayPopup();
            Game.SetCameraEnabled(!isActive);
        }

        // Only enabled slots are listed, so there are none when the panel has just closed.
        foreach (var slot in DifficultySlot.DifficultySlotList)
        {
            // The click acts as a toggle here: it goes only to slots whose details are showing, so
            // the panel opens with them folded.
            if (slot.infoGO.ActiveSelf)
            {
                slot.OnInfoButtonClick();
            }
        }
    }

    public void SelectDifficulty(int difficultyID) => currentSelectedDifficulty = difficultyID;

    public void OnDifficultyPanelStartButton()
    {
        if (SaveManager.Instance.isLevelSaveExist)
        {
            PlayPopup();
            SetNewGameConfirmPanelActive(true);
        }
        else
        {
            EnterLevel();
        }
    }

    public void OnNewGameConfirm()
    {
        // The level save must go before EnterLevel, or the new game would be entered with the old
        // level still stored.
        SaveManager.Instance.DestroyLevelSave();
        EnterLevel();
    }

    public void OnNewGameCancel() => SetNewGameConfirmPanelActive(false);

    public void SetNewGameConfirmPanelActive(bool isActive) => NewGameConfirmPanel.SetActive(isActive);

    public void SetStartMenuActive(bool isActive) => startMenuGO.SetActive(isActive);

    public void PermanentUpgradeButton()
    {
        OpenUpgradePanel();
        PlayPopup();
    }

    public void StartMenuSettings() => SettingPanel.Instance.SetActive(true);

    public void StartMenuExit()
    {
        SaveManager.Instance.Save();
        PlayPopup();
        StartRoutine(DelayExit());
    }

    public void StartMenuLogout()
    {
        PlayPopup();
        DrellManager.Instance.TryLogout();
        LoadPanel.Instance.Fade(true);
        // The scene is loaded after the same time that the fade takes by default, so the cover is
        // down before the lobby goes.
        StartRoutine(SceneController.LoadAfter(LoadPanel.defaultFadeTime, SceneNames.Login));
    }

    private static IEnumerator<Wait> DelayExit()
    {
        yield return Wait.RealSeconds(ExitDelay);
        App.Quit();
        Log.Info("游戏退出");
    }

    private void UpdateNotifyPoints()
    {
        PermanentUpgradeNotifyPoint?.SetActive(Game.isPermanentUpgradeNotifyPointShow);
        startMenuNotifyPoint?.SetActive(Game.isPermanentUpgradeNotifyPointShow);
    }
}
