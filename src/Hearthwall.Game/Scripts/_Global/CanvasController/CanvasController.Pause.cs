namespace Hearthwall.Game;

/// <summary>The pause panel, with saving and giving up.</summary>
public sealed partial class CanvasController
{
    private static readonly Vector2 OutOfSight = new(-100000);

    public Entity levelMainGO = null!;
    public Entity resGO = null!;
    public Entity? playerHandGO;

    /// <summary>The hand's place against its anchor, which stays true when the window is resized.</summary>
    public Vector2 playerHandPos;
    public Entity pausePanelGO = null!;
    public Label pauseInfoText = null!;
    public Label pauseSaveInfoText = null!;
    public Button pausePanelSaveQuitButton = null!;
    public Entity pausePanelCannotSaveGO = null!;
    public Entity GiveUpConfirmPanelGO = null!;

    /// <summary>Clears the level's controls away under a panel. The hand is only moved, so it keeps running.</summary>
    public void SetOverridePanelActive(bool isActive)
    {
        levelMainGO.SetActive(!isActive);
        resGO.SetActive(!isActive);
        playerHandGO?.Require<Frame>().AnchoredPosition = isActive ? OutOfSight : playerHandPos;
    }

    public void SetPausePanelActive(bool isActive)
    {
        pausePanelGO.SetActive(isActive);
        SetOverridePanelActive(isActive);
        pauseInfoText.Text = $"进阶 {Game.currentDifficultyID} - 第 {Game.invadeWaveCnt} 波";
        pauseSaveInfoText.Text = Game.lastSaveLevelTime == DateTime.MinValue
            ? "尚未进行自动保存"
            : $"上次自动保存于 {Game.lastSaveLevelTime:HH:mm}";
        pausePanelCannotSaveGO.SetActive(Game.isInvading);
        pausePanelSaveQuitButton.Interactable = !Game.isInvading;
        PlayPopup();
        Game.SetPause(IsPausedByPanel);
    }

    public void OnPausePanelContinueButton() => SetPausePanelActive(false);

    public void OnPausePanelSettingButton() => SettingPanel.Instance.SetActive(true);

    public void OnPausePanelSaveAndQuitButton()
    {
        // A level that has ended is final: leaving now would empty its Glory before it is paid.
        if (Game.isLevelEnd)
        {
            return;
        }

        // The space bar lets the game run under the panel, so a wave may have begun since it opened.
        if (Game.isInvading)
        {
            SetPausePanelActive(true);
            return;
        }

        PlayPopup();
        SaveManager.Instance.SaveLevel();
        SaveManager.Instance.Save();

        // Leaving is safe only once the level is on the disk; a player whose save failed stays, and may try again.
        if (!SaveManager.Instance.FlushAndTell())
        {
            return;
        }

        Game.isLevelEnd = true;
        Game.LevelToLobby();
    }

    public void OnPausePanelGiveUpButton() => SetGiveUpConfirmPanelActive(true);

    public void SetGiveUpConfirmPanelActive(bool isActive) => GiveUpConfirmPanelGO.SetActive(isActive);

    public void GiveUpConfirm()
    {
        PlayPopup();
        Game.LevelEnd(false, 0);
    }
}
