namespace Hearthwall.Game;

/// <summary>A floating damage number.</summary>
public sealed class DamageShower : Component
{
    public Label damageText = null!;
}
