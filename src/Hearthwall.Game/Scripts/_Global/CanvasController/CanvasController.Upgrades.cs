/*
 * Shows one unit's card with its upgrades sorted into tabs, in a panel that covers the world.
 * ShowUpgradesOf fills the card and then the tabs, and SetUpgradeOfLabelByIndex lists the rows of
 * the chosen tab. Two units are tracked: showingInfoUnit is the one selected, and
 * showingUpgradeInfoUnit is the one whose upgrades are listed, which may be a member of the
 * selected squad. UpdateUpgradeInfo renews the health while the panel is open and closes it when
 * its unit is lost.
 */
namespace Hearthwall.Game;

/// <summary>The upgrade panel: one unit's card, its tabs and their rows.</summary>
public sealed partial class CanvasController
{
    private const int FewestUpgradeRows = 5;

    public Entity UpgradePanel = null!;
    public Entity[] UpgradeLabelGO = [];
    public Entity[] UpgradeLabelTail = [];
    public Label[] UpgradeLabelText = [];
    public Color UpgradeLabelTextBlue = Color.Hex("#4AACF7");
    public Entity UpgradeSlotRoot = null!;
    public ScrollView UpgradeScrollRect = null!;
    public Image UpgradeInfoIcon = null!;
    public Label UpgradeInfoName = null!;
    public Label UpgradeInfoDescription = null!;
    public Label UpgradeInfoAtk = null!;
    public Label UpgradeInfoDef = null!;
    public Label UpgradeInfoAtkCD = null!;
    public Label UpgradeInfoMoveSpeed = null!;
    public Slider UpgradeInfoHealthSlider = null!;
    public Label UpgradeInfoHealthText = null!;
    public Entity UpgradeInfoGroupGO = null!;
    public Entity UpgradeInfoGroupRoot = null!;
    /// <summary>
    /// The tabs in display order. A tab's index here is also its index in the UpgradeLabel arrays,
    /// and its value is the key into labeledUpgradesNow, so both collections must be replaced
    /// together.
    /// </summary>
    public List<UpgradeLabelType> labelsNow = [];
    public Dictionary<UpgradeLabelType, List<UpgradePack>> labeledUpgradesNow = [];
    public bool isUpgradePanelOpen;

    private readonly Gauge upgradeHealth = new();

    /// <summary>Whose upgrades are listed: the shown unit, or one member of the shown squad.</summary>
    public UnitController? showingUpgradeInfoUnit { get => field.OrNull(); set; }

    public void OpenUpgradePanel()
    {
        SetCoveringPanel(UpgradePanel, true);
        if (Game.currentSceneType == SceneType.Lobby)
        {
            // The lobby has no selected unit, so the holder of the permanent upgrades takes that
            // place. It must be set before ShowUpgradesOf reads it.
            showingInfoUnit = Game.permanentUpgradeSaver;
        }

        ShowUpgradesOf(showingInfoUnit);
        HideResStorageSlots(static resource => resource.isShowInTop);
        isUpgradePanelOpen = true;
        PlayPopup();
    }

    public void CloseUpgradePanel()
    {
        SetCoveringPanel(UpgradePanel, false);
        var isInLevel = Game.currentSceneType == SceneType.Level;
        // In a level, the top resources and GloryOutside are left as they are; elsewhere only
        // GloryOutside is. The other real resources are hidden.
        HideResStorageSlots(resource => !(resource.isShowInTop && isInLevel) && resource.resType != ResType.GloryOutside);
        if (showingInfoUnit is { } unit)
        {
            unit.OnRightClick();
            CursorManager.Instance.Deselect(unit.Entity);
        }

        isUpgradePanelOpen = false;
        PlayPopup();
        Game.RefreshResUI(ResType.None);
        Game.gloryOutsideLastTime = Game.GetRes(ResType.GloryOutside);
    }

    /// <summary>Turns the whole panel, card and tabs, to one unit.</summary>
    public void ShowUpgradesOf(UnitController? unit)
    {
        // Stored even when null, so that the panel does not go on pointing at the unit shown
        // before.
        showingUpgradeInfoUnit = unit;
        if (unit.Exists())
        {
            SetUpgradePanelUnitInfo(unit);
            SetUpgradePanel(unit);
        }
    }

    public void SetUpgradePanel(UnitController unit)
    {
        // Every upgrade type listed here must have data, since its tab is read from there without
        // a null check.
        var tabs = MergeIdentical(unit.GetUpgrades())
            .GroupBy(pack => UpgradeData.Get(pack.upgradeType)!.upgradeLabelType)
            .OrderBy(tab => tab.Key, new UpgradeLabelTypeComparer())
            .ToList();
        labelsNow = [.. tabs.Select(tab => tab.Key)];
        labeledUpgradesNow = tabs.ToDictionary(tab => tab.Key, tab => tab.ToList());
        for (var i = 0; i < UpgradeLabelGO.Length; i++)
        {
            // With two tabs and four labels, the first two are shown and the rest are hidden and
            // blanked.
            UpgradeLabelGO[i].SetActive(i < labelsNow.Count);
            UpgradeLabelText[i].Text = i < labelsNow.Count ? GameManager.GetUpgradeLabelChineseName(labelsNow[i]) : "";
        }

        // Cleared here as well as in ListUpgrades, because a unit without upgrades has no tab and
        // ListUpgrades is then not reached.
        UpgradeSlotRoot.DestroyChildren();
        if (labelsNow.Count > 0)
        {
            SetUpgradeOfLabelByIndex(0);
        }
    }

    /// <summary>
    /// The index must be below labelsNow.Count. The tail and text arrays must be at least as long
    /// as UpgradeLabelGO, whose length drives the loop.
    /// </summary>
    public void SetUpgradeOfLabelByIndex(int index)
    {
        ListUpgrades(labeledUpgradesNow[labelsNow[index]]);
        for (var i = 0; i < UpgradeLabelGO.Length; i++)
        {
            UpgradeLabelTail[i].SetActive(i == index);
            UpgradeLabelText[i].Color = i == index ? Color.White : UpgradeLabelTextBlue;
        }
    }

    public void SetUpgradePanelUnitInfo(UnitController unit)
    {
        // The group area follows the selected unit, not the one passed in. Turning the card to one
        // member of a squad thus leaves the member list on screen, and the list is rebuilt only
        // when the squad itself is shown.
        UpgradeInfoGroupGO.SetActive(showingInfoUnit is { isGroup: true });
        if (unit.isGroup)
        {
            ListSquadMembers(unit);
        }

        UpgradeInfoIcon.Picture = unit.cardData.infoIcon;
        UpgradeInfoName.Text = unit.cardData.title;
        UpgradeInfoDescription.Text = unit.cardData.description;
        (UpgradeInfoAtk.Text, UpgradeInfoDef.Text, UpgradeInfoAtkCD.Text, UpgradeInfoMoveSpeed.Text) =
            UnitStatTexts.Of(unit, "<size=40>X");
    }

    public void UnselectAllGroupSlot()
    {
        // Counting down keeps the remaining indexes valid should a click take its slot off the
        // list.
        for (var i = GroupSlot.GroupSlots.Count - 1; i >= 0; i--)
        {
            if (GroupSlot.GroupSlots[i].isSelected)
            {
                GroupSlot.GroupSlots[i].OnClick();
            }
        }
    }

    /// <summary>Identical entries become one row, bought for all at once; a level-wide one is paid once.</summary>
    private static List<UpgradePack> MergeIdentical(List<UpgradePack> packs)
    {
        var merged = new List<UpgradePack>();
        // ToList completes the count before multiNum is written to the packs. Three equal packs
        // become one with multiNum 3, or with 1 when the upgrade is global.
        foreach (var (pack, count) in packs.CountBy(pack => pack).ToList())
        {
            pack.multiNum = Game.IsGlobalUpgrade(pack.upgradeType) ? 1 : count;
            merged.Add(pack);
        }

        return merged;
    }

    private void ListUpgrades(List<UpgradePack> packs)
    {
        UpgradeSlotRoot.DestroyChildren();
        // Slots are hidden before the rows are built, so a slot that a row brings in for its price
        // is not hidden again by this call.
        HideResStorageSlots(static resource => !resource.isShowInTop);
        foreach (var pack in packs)
        {
            var row = GameTool.InstantiateGameObjectByPath(Prefabs.UpgradeSlot, UpgradeSlotRoot);
            row.Name = $"Upgrade {pack.upgradeType}";
            row.Require<UpgradeSlot>().SetUpgradeSlot(pack);
        }

        // Short lists are filled up with empty rows: two upgrades get three of them, five or more
        // get none.
        for (var rows = packs.Count; rows < FewestUpgradeRows; rows++)
        {
            GameTool.InstantiateGameObjectByPath(Prefabs.EmptyUpgradeSlot, UpgradeSlotRoot);
        }

        UpgradeScrollRect.VerticalPosition = 1;
        PlayPopup();
    }

    private void ListSquadMembers(UnitController squad)
    {
        UpgradeInfoGroupRoot.DestroyChildren();
        foreach (var member in squad.card.groupUnits)
        {
            // Fallen members get no slot, so the list may be shorter than the squad's own.
            if (member.IsLiving())
            {
                GameTool.InstantiateGameObjectByPath(Prefabs.GroupSlot, UpgradeInfoGroupRoot)
                    .Require<GroupSlot>()
                    .SetSlot(member);
            }
        }
    }

    private void UpdateUpgradeInfo()
    {
        if (!isUpgradePanelOpen)
        {
            return;
        }

        // Both conditions are needed. While the selected squad still exists, the death of the
        // member being shown does not close the panel; once nothing is selected, a listed unit
        // that is missing or dead does.
        if (showingInfoUnit is null && showingUpgradeInfoUnit is not { isDead: false })
        {
            // Left open, the rows of a fallen unit would sell its upgrades to the holder of the permanent ones.
            CloseUpgradePanel();
        }
        else if (showingUpgradeInfoUnit is { } unit)
        {
            upgradeHealth.ShowHealth(unit, UpgradeInfoHealthSlider, UpgradeInfoHealthText);
        }
    }
}
