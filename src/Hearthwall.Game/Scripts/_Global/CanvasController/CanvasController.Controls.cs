namespace Hearthwall.Game;

/// <summary>The level's standing controls: speed, alert, following, the hand's lists and the build-mode buttons.</summary>
public sealed partial class CanvasController
{
    /// <summary>Shown as "x0": so slow that nothing seems to move, yet the game still runs.</summary>
    private const float StandstillSpeed = 0.001f;

    public Label gameSpeedText = null!;
    public Label isAlertText = null!;
    public Entity IconAlert = null!;
    public Entity IconNoAlert = null!;
    public Label isCameraFollowText = null!;
    public Entity HandCardLists = null!;
    public bool isExpandHandCardList;
    public Entity BuildModeButtonGO = null!;

    public void SwitchGameSpeed()
    {
        Game.gameSpeed = Game.gameSpeed switch
        {
            1 => 1.5f,
            1.5f => StandstillSpeed,
            StandstillSpeed => 1,
            var other => other,
        };
        Game.timeScaleTarget = Game.gameSpeed;
        gameSpeedText.Text = $"x{(Game.gameSpeed < 0.1f ? 0 : Game.gameSpeed)}";
        PlayPopup();
    }

    public void SwitchAlert()
    {
        Game.isAlert = !Game.isAlert;
        Game.UnitAlert(Game.isAlert);
        IconAlert.SetActive(Game.isAlert);
        IconNoAlert.SetActive(!Game.isAlert);
        isAlertText.Text = "警戒 " + OnOrOff(Game.isAlert);
    }

    public void SwitchCameraFollow()
    {
        Game.isCameraFollow = !Game.isCameraFollow;
        isCameraFollowText.Text = "跟随\n" + OnOrOff(Game.isCameraFollow);
    }

    public void OnCancelBuildButton() => CursorManager.Instance.CancelBuild("取消建造按钮");

    public void OnRotateBuildingButton() => CursorManager.Instance.buFun?.Rotate();

    public void ExpandHandCardList()
    {
        isExpandHandCardList = !isExpandHandCardList;
        HandCardLists.SetActive(isExpandHandCardList);
        PlayPopup();
    }

    /// <param name="state">A <see cref="HandCardAreaState"/> value.</param>
    public void SetHandCardList(int state)
    {
        // Deselecting returns the hand to its unit list, so it has to come before the list that was asked for.
        showingInfoUnit.OrNull()?.OnRightClick();
        CursorManager.Instance.Deselect(CursorManager.Instance.preSelectGO);
        HandCardArea.Get().SetHandCardState((HandCardAreaState)state);
        PlayPopup();
    }

    public void NextHandCardState() => HandCardArea.Get().NextHandCardState();

    private static string OnOrOff(bool isOn) => isOn ? "开" : "关";
}
