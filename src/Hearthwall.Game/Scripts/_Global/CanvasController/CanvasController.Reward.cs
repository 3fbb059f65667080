/*
 * Shows how a level ended and lets the player collect the Glory, once or doubled. SetRewardPanel
 * fills in the result and SetRewardPanelActive shows it and stops the camera. Both ways of
 * collecting end in OnRewardPanelGet, which returns to the lobby; doubling first passes through
 * OnRewardPanelGetx2Imp, which pays the extra share.
 */
namespace Hearthwall.Game;

/// <summary>The panel that ends a level, with its offer to double the Glory.</summary>
public sealed partial class CanvasController
{
    public Entity rewardPanelGO = null!;
    public Entity rewardPanelWin = null!;
    public Entity rewardPanelLose = null!;
    public Label rewardPanelDifficultyText = null!;
    public Label rewardNumText = null!;
    public Button RewardPanelCollectButton = null!;
    public Button RewardPanelCollectx2Button = null!;
    public Button RewardPanelCollectx2DoneButton = null!;

    public void SetRewardPanelActive(bool isActive) => SetRewardPanelActive(isActive, isTest: false);

    /// <param name="isTest">The panel is only being warmed up under the cover, so nothing else happens.</param>
    public void SetRewardPanelActive(bool isActive, bool isTest)
    {
        rewardPanelGO.SetActive(isActive);
        if (isTest)
        {
            return;
        }

        Game.SetCameraEnabled(!isActive);
        if (!isActive)
        {
            return;
        }

        Log.Info("SetRewardPanelActive");
        // With no Glory there is nothing to double, so no offer is reported, just as
        // SetRewardPanel disables the button at zero.
        if (Game.GetRes(ResType.Glory) > 0)
        {
            DBManager.ReportOffer(RewardNames.DoubleGlory);
        }
    }

    public void SetRewardPanel(bool isWin, int glory)
    {
        rewardPanelWin.SetActive(isWin);
        rewardPanelLose.SetActive(!isWin);
        rewardPanelDifficultyText.Text = Game.currentDifficultyID.ToString();
        rewardNumText.Text = glory.ToString();
        RewardPanelCollectx2Button.Interactable = glory != 0;
    }

    public void OnRewardPanelGet()
    {
        PlayPopup();
        Game.LevelToLobby();
    }

    public void OnRewardPanelGetx2Done() => OnRewardPanelGet();

    public void OnRewardPanelGetx2()
    {
        PlayPopup();
        if (Game.isMobile)
        {
            // Nothing is paid on this branch; the bonus is added where OnRewardPanelGetx2Imp is
            // called.
            AdManager.Instance.GetAndPlayAd(RewardNames.DoubleGlory);
        }
        else
        {
            SetVirtualAdActive(true);
            OnRewardPanelGetx2Imp();
        }
    }

    public void OnRewardPanelGetx2Imp()
    {
        rewardNumText.Text += " x2";
        // Only the extra share is added here: with 30 Glory, 30 goes to GloryOutside. The save
        // comes after it so that the bonus is included.
        Game.AddRes(ResType.GloryOutside, Game.GetRes(ResType.Glory));
        SaveManager.Instance.Save();
        // Both first buttons are put out of use so the bonus cannot be claimed again from them,
        // and the done button becomes the way to the lobby.
        RewardPanelCollectButton.Interactable = false;
        RewardPanelCollectx2Button.Entity.SetActive(false);
        RewardPanelCollectx2DoneButton.Entity.SetActive(true);
    }
}
