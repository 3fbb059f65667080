/*
 * Keeps the squad member slots in a shared static list from waking to destruction, so that a press
 * on one can unlight the others. The focus frame itself holds the selection: no other field
 * records it.
 */
namespace Hearthwall.Game;

/// <summary>One squad member in the upgrade panel. Pressing it lists that member's upgrades alone.</summary>
public sealed class GroupSlot : Component
{
    public static List<GroupSlot> GroupSlots = [];

    public Entity focusFrame = null!;
    public Image icon = null!;
    public Button button = null!;
    public UnitController? thisUnit;

    public bool isSelected => focusFrame.ActiveSelf;

    public void SetSlot(UnitController unit)
    {
        thisUnit = unit;
        icon.Picture = unit.cardData.groupHead;
    }

    public void OnClick()
    {
        // Read before the loop, which changes the very frame that isSelected looks at.
        var wasSelected = isSelected;
        foreach (var slot in GroupSlots)
        {
            slot.focusFrame.SetActive(slot == this && !wasSelected);
        }

        var canvas = CanvasController.Instance;
        // Pressing the selected member again clears the selection and goes back to the unit the
        // canvas is showing.
        canvas.ShowUpgradesOf(wasSelected ? canvas.showingInfoUnit : thisUnit);
    }

    protected override void OnWake()
    {
        focusFrame.SetActive(false);
        button.Clicked += OnClick;
        GroupSlots.AddUnique(this);
    }

    protected override void OnDestroy() => GroupSlots.Remove(this);
}
