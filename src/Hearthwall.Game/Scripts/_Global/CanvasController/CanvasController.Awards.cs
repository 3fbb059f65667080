/*
 * Runs the award panel from roll to grant. SetAward draws the awards into currentAwards and fills
 * the slots, SelectAwardID remembers the highlighted slot, and then either that award or the whole
 * roll goes to Game.GetUpgradeAward. Slot numbers index currentAwards and the text, icon and frame
 * arrays alike, so these must stay in the same order, and the arrays need at least
 * Game.awardSlotNum entries.
 */
namespace Hearthwall.Game;

/// <summary>The choice of a treasure award.</summary>
public sealed partial class CanvasController
{
    public Entity AwardSelectPanel = null!;
    public Label[] awardTexts = [];
    public Image[] awardIcons = [];
    public Image[] awardFrames = [];
    public Entity[] awardGlows = [];

    /// <summary>The frame of each rarity, at the index of its <see cref="RarityType"/> value.</summary>
    public Picture?[] awardRarityFrame = [];
    public int selectingAwardID;
    public Entity GetAwardAllGO = null!;
    public Entity AwardSkipTipGO = null!;

    /// <summary>The awards of the current roll, in slot order; none in a slot whose roll drew nothing.</summary>
    public List<UpgradeData?> currentAwards = [];

    public bool IsChoosingAward => IsOpen(AwardSelectPanel);

    public void SetAwardSelectPanelActive(bool isActive)
    {
        SetCoveringPanel(AwardSelectPanel, isActive);
        HideResStorageSlots(resource => resource.isShowInTop == isActive);
        if (isActive)
        {
            GetAwardAllGO.SetActive(Game.currentDifficultyID != 0);
            PlayPopup();
            // The tip shows only until the whole roll has been taken once in this wave, which is
            // what sets the flag.
            AwardSkipTipGO.SetActive(!Game.isWatchedAdThisWave);
        }
        else
        {
            Game.RefreshResUI(ResType.None);
        }
    }

    public void SetAward(AwardType type)
    {
        // The roll may be shorter than the number of slots or hold nulls; both reach ShowAward as
        // null and leave an empty slot.
        currentAwards = AwardRoll.Draw(type, Game.awardSlotNum);
        for (var slot = 0; slot < Game.awardSlotNum; slot++)
        {
            ShowAward(slot, currentAwards.ElementAtOrDefault(slot));
        }
    }

    /// <summary>
    /// A resource award is stored as a negative cost, so the sign is turned for display: a first
    /// cost of -20 reads "x20". An award that generates a resource gets that resource's name
    /// appended instead.
    /// </summary>
    public string GetUpgradeText(UpgradeData award)
    {
        var text = award.isResAward && award.FirstCost is { } gift
            ? $"{ResData.Get(gift.resType)?.chineseName} x{-gift.num}"
            : award.chineseName;
        return award.isAutoGenResAward ? text + ResData.Get(award.resType)?.chineseName : text;
    }

    public Picture? GetUpgradeIcon(UpgradeData award)
    {
        if (award.isAutoGenResAward)
        {
            return ResData.Get(award.resType)?.icon;
        }

        return award.isResAward && award.FirstCost is { } gift ? ResData.Get(gift.resType)?.icon : award.icon;
    }

    /// <summary>
    /// Only marks the choice; nothing is granted until SelectAwardConfirm reads selectingAwardID.
    /// </summary>
    public void SelectAwardID(int id)
    {
        selectingAwardID = id;
        PlayPopup();
        for (var slot = 0; slot < awardGlows.Length; slot++)
        {
            awardGlows[slot].SetActive(slot == id);
        }
    }

    public void SelectAwardConfirm()
    {
        // An empty slot grants nothing, but still closes the panel, so the player is never held there.
        Game.GetUpgradeAward(currentAwards.ElementAtOrDefault(selectingAwardID) is { } award ? [award] : []);
        Game.PlaySfx(SfxType.AutoGenRes);
    }

    /// <summary>
    /// Three ways lead to the full roll. If the flag is already set for this wave, it is granted
    /// directly; on mobile an ad is requested and nothing is granted here; elsewhere the grant
    /// comes at once and the virtual ad is shown after it.
    /// </summary>
    public void SelectAwardAll()
    {
        PlayPopup();
        if (Game.isWatchedAdThisWave)
        {
            ShowRewardGranted();
            SelectAwardAllImp();
        }
        else if (Game.isMobile)
        {
            AdManager.Instance.GetAndPlayAd(RewardNames.AllAwards);
        }
        else
        {
            SelectAwardAllImp();
            SetVirtualAdActive(true);
        }
    }

    public void SelectAwardAllImp()
    {
        // OfType skips the null entries of empty slots, so only real awards are passed on.
        Game.GetUpgradeAward([.. currentAwards.OfType<UpgradeData>()]);
        Game.isWatchedAdThisWave = true;
    }

    private void ShowAward(int slot, UpgradeData? award)
    {
        awardTexts[slot].Text = award is null ? "" : GetUpgradeText(award);
        awardIcons[slot].Picture = award is null ? null : GetUpgradeIcon(award);
        awardIcons[slot].Enabled = award is not null;
        // An empty slot keeps the Normal frame, while its text is blanked and its icon disabled.
        awardFrames[slot].Picture = awardRarityFrame[(int)(award?.rarityType ?? RarityType.Normal)];
        if (award?.FirstCost is { } entry)
        {
            ShowResStorageSlot(entry.resType);
        }
    }
}
