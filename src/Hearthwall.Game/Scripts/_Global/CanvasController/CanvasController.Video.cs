/*
 * Runs a ten-second countdown that must fill before the player can press the button.
 * SetVirtualAdActive pauses the game and restarts the timer, then the controller's OnUpdate calls
 * UpdateVirtualAd to move the slider.
 */
namespace Hearthwall.Game;

/// <summary>The overlay that stands in for a rewarded video on the desktop.</summary>
public sealed partial class CanvasController
{
    private const float VirtualAdLength = 10;

    public Entity? virtualAdGO;
    public Slider virtualAdSlider = null!;
    public Button virtualAdButton = null!;
    public float virtualAdTimer;

    public bool isVirtualAdPlaying => virtualAdGO is { IsActive: true };

    public void SetVirtualAdActive(bool isActive)
    {
        if (Game.isMobile)
        {
            return;
        }

        virtualAdGO?.SetActive(isActive);
        // Hiding the overlay must not resume a game that a panel still pauses.
        Game.SetPause(isActive || IsPausedByPanel);
        PlayPopup();
        if (isActive)
        {
            virtualAdTimer = 0;
        }
    }

    /// <summary>
    /// Overshoots on purpose: the next update clamps the timer to 10, which fills the slider and
    /// unlocks the button.
    /// </summary>
    public void FinishVirtualAd() => virtualAdTimer = 100000;

    private static void ShowRewardGranted()
    {
        TipManager.Instance.ShowTip(TipType.RewardGet, 1);
        Game.PlaySfx(SfxType.ConfirmAward);
    }

    private void UpdateVirtualAd()
    {
        if (virtualAdGO is null)
        {
            return;
        }

        // Counts real time because the game is paused meanwhile.
        virtualAdTimer = Math.Min(virtualAdTimer + Clock.RealDelta, VirtualAdLength);
        virtualAdSlider.Value = virtualAdTimer / VirtualAdLength;
        virtualAdButton.Interactable = virtualAdTimer == VirtualAdLength;
    }
}
