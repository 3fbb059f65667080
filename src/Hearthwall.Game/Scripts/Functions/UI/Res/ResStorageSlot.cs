namespace Hearthwall.Game;

/// <summary>One resource in the top bar. It stays hidden until the game has something to show in it.</summary>
public sealed class ResStorageSlot : Component
{
    public ResType resType;
    public Label storageText = null!;
    public Image icon = null!;

    private (int Amount, int? Used)? shown;

    /// <summary>Shows a stock, or for a capacity how much of it is used.</summary>
    public void Show(int amount, int? used)
    {
        if (shown != (amount, used))
        {
            shown = (amount, used);
            storageText.Text = used is null ? $"{amount}" : $"{used}/{amount}";
        }
    }

    protected override void OnWake()
    {
        CanvasController.Instance.resStorageSlots.Add(this);
        Entity.SetActive(false);
    }
}
