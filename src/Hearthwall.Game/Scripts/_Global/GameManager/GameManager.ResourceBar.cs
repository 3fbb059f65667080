/*
 * Keeps the resource bar in step with the books and sends icons flying to it. SetRes and SetPop
 * call RefreshResUI after each change; it rewrites the amounts, switches slots on or off and lays
 * the bar out again only if a slot was switched. FlyIcon starts a routine that picks a start and a
 * target on the screen and hands them to CollectController.
 */
namespace Hearthwall.Game;

/// <summary>Showing the books: the resource bar and the icons that fly to it.</summary>
public sealed partial class GameManager
{
    /// <summary>Every element of the resource bar, gathered when it is first laid out.</summary>
    public List<Entity> resSlotUI = [];

    /// <summary>Appends every descendant of an entity, depth first.</summary>
    public static void GetAllChildrenTransform(Entity parent, List<Entity> children)
    {
        // The parent itself is not added, and the list is not cleared first. Each child comes
        // before its own descendants.
        for (var i = 0; i < parent.Children.Count; i++)
        {
            children.Add(parent.Children[i]);
            GetAllChildrenTransform(parent.Children[i], children);
        }
    }

    /// <summary>
    /// Larger gains get fewer icons per unit, with divisions rounding down: 4 gives 4, 9 gives 5,
    /// 100 gives 13 and 1000 gives 62. Above 1000 the result is -1, which goes to ShowCollectEffect
    /// as it is.
    /// </summary>
    public static int CalFlyIconNum(int oriNum) => oriNum switch
    {
        < 5 => oriNum,
        <= 20 => (oriNum - 4) / 5 + 4,
        <= 100 => (oriNum - 20) / 10 + 5,
        <= 1000 => (oriNum - 20) / 20 + 13,
        _ => -1,
    };

    /// <summary>
    /// All slots are refreshed whatever the argument, which only picks the node in the resource
    /// panel. The lobby can therefore pass None.
    /// </summary>
    public void RefreshResUI(ResType resType)
    {
        // Without a canvas there is nothing to draw, and the amounts are already in the books.
        if (canvasController is not { } canvas)
        {
            return;
        }

        Entity? changedBar = null;
        foreach (var slot in canvas.resStorageSlots)
        {
            if (!slot.Exists())
            {
                continue;
            }

            ShowAmount(slot);
            if (IsSlotShown(slot, canvas) != slot.Entity.ActiveSelf)
            {
                slot.Entity.SetActive(!slot.Entity.ActiveSelf);
                changedBar = slot.Entity.Parent;
            }
        }

        if (changedBar is not null)
        {
            LayOutResourceBar(changedBar);
        }

        if (canvas.resPanel is { ActiveSelf: true } && canvas.resNodes.TryGetValue(resType, out var node))
        {
            node.Refresh();
        }
    }

    /// <summary>Lets icons of a gain fly from a unit, or from a collector's bag, to the resource bar.</summary>
    public void FlyIcon(ResType resType, Entity unit, int resNum, bool isCollector)
    {
        if (isHighGraphicQuality)
        {
            StartRoutine(LateFlyIcon(resType, unit, resNum, isCollector));
        }
    }

    /// <summary>Puts the slots in their places at once. A changed amount can wait for the end of the frame.</summary>
    private void LayOutResourceBar(Entity bar)
    {
        // Elements destroyed with their scene drop out here. Once none is left, the bar is
        // gathered anew.
        resSlotUI.RemoveAll(static element => !element.Exists());
        if (resSlotUI.Count == 0)
        {
            GetAllChildrenTransform(bar, resSlotUI);
        }

        resSlotUI.ForEach(Layout.RebuildNow);
    }

    /// <summary>
    /// The invade panel leaves only wood, and the lobby otherwise shows only GloryOutside, which a
    /// level hides.
    /// </summary>
    private bool IsSlotShown(ResStorageSlot slot, CanvasController canvas)
    {
        var resType = slot.resType;
        if (canvas.invadePanel is { ActiveSelf: true })
        {
            return resType == ResType.Wood;
        }

        if (!IsInLevel || resType == ResType.GloryOutside)
        {
            return !IsInLevel && resType == ResType.GloryOutside;
        }

        var deservesSlot = (GetRes(resType) != 0 && ResData.Get(resType) is { isShowInTop: true })
            || resMissionNum.GetValueOrDefault(resType) != 0;
        // A slot once shown in a level stays when its stock falls to 0, so the bar does not jump.
        // An open upgrade panel only keeps new slots from appearing.
        return slot.Entity.ActiveSelf || (deservesSlot && !canvas.isUpgradePanelOpen);
    }

    /// <summary>
    /// The two capacities also show how much of them is used; other resources pass null.
    /// </summary>
    private void ShowAmount(ResStorageSlot slot) => slot.Show(GetRes(slot.resType), slot.resType switch
    {
        ResType.StorageCapacity => resStorageSum,
        ResType.PopCapacity => nowPop,
        _ => null,
    });

    private IEnumerator<Wait> LateFlyIcon(ResType resType, Entity unit, int resNum, bool isCollector)
    {
        yield return Wait.Frame;
        // Checked after the wait, since the unit may have gone during that frame.
        if (!unit.Exists() || Camera.Main is not { } camera || Hud.ResIconPrefabs[(int)resType] is not { } icon)
        {
            yield break;
        }

        // A collector without an overhead canvas falls back to the unit's own position.
        var start = isCollector && unit.Get<UnitController>()?.unitCanvasCon is { } overhead
            ? overhead.bagIcon.Frame.ScreenCenter
            : camera.WorldToScreen(unit.Position).XY();
        // A resource without a slot at the top flies to the entrance of the resource panel.
        var target = ResData.Get(resType) is { isShowInTop: true } && Hud.GetResStorageSlot(resType) is { } slot
            ? slot.icon.Position
            : Hud.resPanelEntrance.Position;
        CollectController.Instance.ShowCollectEffect(
            icon, new Vector3(start, 0), target, Hud.Collection, -1, CalFlyIconNum(resNum), null);
    }
}
