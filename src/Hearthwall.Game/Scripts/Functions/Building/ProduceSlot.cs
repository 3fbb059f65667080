namespace Hearthwall.Game;

/// <summary>The progress of one worker inside a workshop.</summary>
public sealed class ProduceSlot : Component
{
    public Image icon = null!;
    public Slider slider = null!;
    public Label numText = null!;
}
