namespace Hearthwall.Game;

/// <summary>The enemies of one wave in the legacy tables.</summary>
public sealed class Wave
{
    public List<EnemyPack> enemies = [];
}
