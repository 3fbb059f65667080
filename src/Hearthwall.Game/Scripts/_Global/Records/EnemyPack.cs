namespace Hearthwall.Game;

/// <summary>So many enemies of one kind.</summary>
public record struct EnemyPack(EnemyType enemyType, int num);
