namespace Hearthwall.Game;

/// <summary>
/// What open panels do to the game. They can lie over one another, since an award choice opens whenever it is won,
/// so closing one gives back only what no other still holds.
/// </summary>
public sealed partial class CanvasController
{
    /// <summary>The video overlay does not count: a revive runs on behind it.</summary>
    public bool IsPausedByPanel => IsOpen(resPanel) || IsOpen(UpgradePanel) || IsOpen(invadePanel)
        || IsChoosingAward || IsOpen(pausePanelGO) || IsOpen(RevivePanelGO);

    private bool IsWorldCovered => IsOpen(resPanel) || IsOpen(UpgradePanel) || IsOpen(invadePanel)
        || IsChoosingAward || IsOpen(rewardPanelGO) || IsOpen(DifficultyPanelGO);

    private static bool IsOpen(Entity? panel) => panel is { ActiveSelf: true };

    /// <summary>A panel that fills the screen pauses the game and spares the camera's work while it is open.</summary>
    private void SetCoveringPanel(Entity panel, bool isActive)
    {
        panel.SetActive(isActive);
        Game.SetPause(IsPausedByPanel);
        Game.SetCameraEnabled(!IsWorldCovered);
    }
}
