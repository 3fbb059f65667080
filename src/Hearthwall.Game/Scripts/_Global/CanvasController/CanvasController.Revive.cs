/*
 * Offers a revive in a panel that pauses the game, and carries it out. Confirming leads to
 * ReviveImp directly when an ad was already watched this wave or the game is not on mobile; on
 * mobile it asks AdManager to play one instead. ReviveImp closes the panel before DoRevive changes
 * the units.
 */
namespace Hearthwall.Game;

/// <summary>Bringing back the fallen.</summary>
public sealed partial class CanvasController
{
    public Entity ReviveBubble = null!;
    public Entity ReviveButtonGO = null!;
    public Entity RevivePanelGO = null!;
    public Slider HeroReviveSlider = null!;

    public void OnReviveButton()
    {
        SetRevivePanelActive(true);
        PlayPopup();
    }

    public void SetRevivePanelActive(bool isActive)
    {
        RevivePanelGO.SetActive(isActive);
        SetOverridePanelActive(isActive);
        // Must follow the panel's own SetActive, because IsPausedByPanel reads which panels are
        // open. Closing this one therefore resumes the game only if no other panel holds the
        // pause.
        Game.SetPause(IsPausedByPanel);
        if (!isActive)
        {
            return;
        }

        Game.PlaySfx(SfxType.RevivePanel);
        if (Game.isMobile && !Game.isWatchedAdThisWave)
        {
            DBManager.ReportOffer(RewardNames.Revive);
        }
    }

    public void OnReviveConfirmButton()
    {
        PlayPopup();
        if (Game.isWatchedAdThisWave)
        {
            ShowRewardGranted();
            ReviveImp();
        }
        else if (Game.isMobile)
        {
            AdManager.Instance.GetAndPlayAd(RewardNames.Revive);
        }
        else
        {
            SetVirtualAdActive(true);
            ReviveImp();
        }
    }

    public void ReviveImp()
    {
        SetRevivePanelActive(false);
        DoRevive();
    }

    /// <summary>Revives everything that fell and repairs every building that still stands.</summary>
    public void DoRevive()
    {
        Game.ReviveImmediately();
        foreach (var unit in Game.units.Keys)
        {
            // Units that no longer exist, have no battle data or belong to another team are
            // skipped. Setting the damage sum to zero is what repairs a building.
            if (unit.Exists() && unit is { isBuilding: true, thisBattle: { team: UnitTeamType.Player } battle })
            {
                battle.getDamageSum = 0;
            }
        }
    }

    public void SetHeroReviveSlider(bool isActive, float value)
    {
        HeroReviveSlider.Entity.SetActive(isActive);
        HeroReviveSlider.Value = value;
    }
}
