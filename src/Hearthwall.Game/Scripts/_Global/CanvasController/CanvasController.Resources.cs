/*
 * Keeps the resource bar's slots, the panel that lists resources and the details of the one being
 * looked at. Slots are found by their type in resStorageSlots, and helpers show or hide them for
 * the other panels, leaving the counters alone. Opening the details runs through ShowResDetail,
 * which records the type in ResDetailPanelShowingResType; ModifyNum later reads that field to know
 * whose numbers to change, so the details must have been filled first.
 */
namespace Hearthwall.Game;

/// <summary>The resource bar, the resource panel and the details of one resource.</summary>
public sealed partial class CanvasController
{
    public Entity? resStorageSlotRoot;
    public List<ResStorageSlot> resStorageSlots = [];
    public Dictionary<ResType, ResNode> resNodes = [];
    public Entity resPanel = null!;

    /// <summary>The flying icon of each resource, at the index of its <see cref="ResType"/> value.</summary>
    public Template?[] ResIconPrefabs = [];
    public Entity Collection = null!;
    public Entity resPanelEntrance = null!;

    public Entity ResDetailPanel = null!;
    public Label ResDetailPanelTitle = null!;
    public Label ResDetailPanelNum = null!;
    public Image ResDetailPanelIcon = null!;
    public Label ResDetailPanelDescription = null!;
    public Label ResDetailPanelSpeed = null!;
    public Label ResDetailPanelWorksite = null!;
    public Label ResDetailPanelMissionNum = null!;
    public Label ResDetailPanelMaxNum = null!;
    public Label ResDetailPanelMinNum = null!;
    public List<Entity> ResDetailPanelFormulas = [];
    public ResType ResDetailPanelShowingResType;
    public NumModifyPanel numModifyPanel = null!;

    /// <summary>
    /// A linear search that returns the first match, or null when no slot in the bar has this type.
    /// Callers must allow for null.
    /// </summary>
    public ResStorageSlot? GetResStorageSlot(ResType resType)
    {
        foreach (var slot in resStorageSlots)
        {
            if (slot.resType == resType)
            {
                return slot;
            }
        }

        return null;
    }

    /// <summary>Brings a real resource into the bar, so the player can weigh a price against the stock.</summary>
    public void ShowResStorageSlot(ResType resType)
    {
        if (GameManager.IsRealRes(resType))
        {
            GetResStorageSlot(resType)?.Entity.SetActive(true);
        }
    }

    /// <summary>
    /// The details are hidden on opening as well as on closing, so the panel never comes up with
    /// those of the resource viewed last time.
    /// </summary>
    public void SetResPanelActive(bool isActive)
    {
        SetCoveringPanel(resPanel, isActive);
        ResDetailPanel.SetActive(false);
        Game.PlaySfx(isActive ? SfxType.OpenResPanel : SfxType.CloseResPanel);
    }

    /// <summary>
    /// None suits closing, where the type is not read.
    /// </summary>
    public void SetResDetailPanelActive(bool isActive) => SetResDetailPanelActive(isActive, ResType.None);

    public void SetResDetailPanelActive(bool isActive, ResType resType)
    {
        ResDetailPanel.SetActive(isActive);
        PlayPopup();
        // When the type has no data the panel still opens, but its labels and
        // ResDetailPanelShowingResType keep their former values.
        if (isActive && ResData.Get(resType) is { } resource)
        {
            ShowResDetail(resource);
        }
    }

    /// <summary>Fills the formula rows with the ways of making a resource that the player knows of.</summary>
    public void SetFormulas(ResData resource)
    {
        // The number of rows is fixed. With two known formulas and four rows, rows 0 and 1 are
        // filled and rows 2 and 3 are hidden; known formulas beyond the last row are not shown.
        var known = resource.formulas.Where(IsFormulaKnown).ToList();
        for (var i = 0; i < ResDetailPanelFormulas.Count; i++)
        {
            var row = ResDetailPanelFormulas[i];
            row.SetActive(i < known.Count);
            if (i < known.Count)
            {
                row.Require<ResFormulaController>().SetFormula(known[i]);
            }
        }
    }

    /// <param name="type">A <see cref="ResDetailNumType"/> value.</param>
    public void ModifyNum(int type)
    {
        // The panel works on the type that ShowResDetail recorded last, not on one passed in by
        // the button.
        numModifyPanel.Entity.SetActive(true);
        numModifyPanel.Init((ResDetailNumType)type, ResDetailPanelShowingResType);
    }

    /// <summary>
    /// A formula without sources is never listed. Otherwise it is known if it requires no upgrade,
    /// if its first required upgrade is not a global one, or if that upgrade has a nonzero level; a
    /// missing entry counts as level 0.
    /// </summary>
    private static bool IsFormulaKnown(ResFormula formula) =>
        formula.sources.Count > 0
        && (formula.requiredUpgrades is not [var upgrade, ..]
            || !Game.IsGlobalUpgrade(upgrade)
            || Game.globalUpgrades.GetValueOrDefault(upgrade) != 0);

    private static string DescribeSources(ResData resource)
    {
        // Several formulas may share one workshop, so titles are made distinct, and OfType drops
        // the nulls left by building types without a card. The result reads as workshops first,
        // then resource points.
        var workshops = resource.formulas
            .Select(formula => CardDataVesk.Get(formula.worksiteBuildingType)?.title)
            .OfType<string>()
            .Distinct()
            .Select(title => title + " ");
        var points = ResPointData.GetResPointsByResType(resource.resType)
            .Select(kind => ResPointData.Get(kind)?.chineseName + " ");
        return string.Concat(workshops) + " " + string.Concat(points);
    }

    /// <summary>Each slot joins the bar when it first wakes, and then hides itself.</summary>
    private void WakeResourceSlots()
    {
        foreach (var slot in resStorageSlotRoot?.Children ?? [])
        {
            slot.SetActive(true);
        }
    }

    /// <summary>Hides real resources from the bar. Its counters, such as the population, always stay.</summary>
    private void HideResStorageSlots(Func<ResData, bool> isHidden)
    {
        // The caller's rule is asked only about real resources that have data. It can hide a slot
        // but never brings one back, which is the work of ShowResStorageSlot.
        foreach (var slot in resStorageSlots)
        {
            if (GameManager.IsRealRes(slot.resType) && ResData.Get(slot.resType) is { } resource && isHidden(resource))
            {
                slot.Entity.SetActive(false);
            }
        }
    }

    private void ShowResDetail(ResData resource)
    {
        // Recorded before the labels are filled, because ModifyNum takes its resource from this
        // field.
        var type = ResDetailPanelShowingResType = resource.resType;
        SetFormulas(resource);
        ResDetailPanelTitle.Text = resource.chineseName;
        ResDetailPanelNum.Text = Game.GetRes(type).ToString();
        ResDetailPanelIcon.Picture = resource.icon;
        ResDetailPanelDescription.Text = resource.description;
        ResDetailPanelSpeed.Text = $"当前产量：{Game.resProduceSpeed[type]}/分钟";
        ResDetailPanelWorksite.Text = DescribeSources(resource);
        ResDetailPanelMissionNum.Text = Game.resMissionNum[type].ToString();
        ResDetailPanelMaxNum.Text = Game.resMaxNum[type].ToString();
        ResDetailPanelMinNum.Text = Game.resMinNum[type].ToString();
    }
}
