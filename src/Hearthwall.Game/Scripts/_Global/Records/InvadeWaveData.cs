namespace Hearthwall.Game;

/// <summary>What one wave of a difficulty is drawn from.</summary>
public record struct InvadeWaveData()
{
    /// <summary>The wave's strength budget, counted in slimes.</summary>
    public float StdBattleEffectSum;
    public List<EnemyType> allowedEnemyType = [];
    public int bossNum;
    public List<EnemyType> allowedBossType = [];
}
