namespace Hearthwall.Game;

/// <summary>One resource in the top bar. It stays hidden until the game has something to show in it.</summary>
public sealed class ResStorageSlot : Component
{
    public ResType resType;
    public Label storageText = null!;
    public Image icon = null!;

    protected override void OnWake()
    {
        CanvasController.Instance.resStorageSlots.Add(this);
        Entity.SetActive(false);
    }
}
