namespace Hearthwall.Game;

/// <summary>Drawing a wave's enemies against its strength budget.</summary>
public sealed partial class GameManager
{
    private const float MainPickShare = 0.8f;

    private static readonly float[] PickShares = [MainPickShare, 1 - MainPickShare, 1 - MainPickShare];
    private static readonly float[] ReferenceDefences = [0, 0, 4, 4, 15];
    private static readonly float[] ReferenceAttacks = [5, 5, 15, 30];

    /// <summary>Each wave's enemies in spawning order, followed by its headline enemy.</summary>
    public OrderedDictionary<int, List<EnemyType>> genedEnemyWaves = [];

    /// <summary>Rates a card's strength: the damage it deals times the damage it can take.</summary>
    public static float CalBattleEffect(CardDataVesk data)
    {
        if (!data.CanAttack)
        {
            return 0;
        }

        var dealt = Mean(ReferenceDefences, defence => MathF.Max(data.atk - defence, 1));
        var takenShare = Mean(ReferenceAttacks, attack => MathF.Max(attack - data.def, 1) / attack);
        return MathF.Truncate(
            1 / data.atkCD * (data.bulletRange + 1) * (data.isRealDamage ? 3 : 1) * (data.isMelee ? 1 : 2)
            * dealt * data.maxHP / takenShare);
    }

    /// <summary>Generates and stores a wave. A number beyond the last stands for the last.</summary>
    public List<EnemyType> GetWave(int waveCnt)
    {
        waveCnt = Math.Min(waveCnt, LastWave);
        var data = Difficulty.waveDatas[waveCnt];
        var strength = data.StdBattleEffectSum * RatingOf(EnemyType.Slime);
        var picks = Array.ConvertAll(PickShares, _ => GameTool.Get1RandomInStruct(data.allowedEnemyType));

        var wave = new List<EnemyType>();

        // An enemy rated at nothing would be sent without end.
        foreach (var (kind, share) in picks.Zip(PickShares).Where(pick => RatingOf(pick.First) > 0))
        {
            wave.AddRange(Enumerable.Repeat(kind, (int)MathF.Round(strength * share / RatingOf(kind))));
        }

        var boss = GameTool.Get1RandomInStruct(data.allowedBossType);
        wave.AddRange(Enumerable.Repeat(boss, data.bossNum));
        GameTool.Outoforder(wave);
        wave.Add(data.bossNum > 0 ? boss : picks[0]);
        return genedEnemyWaves[waveCnt] = wave;
    }

    private static float RatingOf(EnemyType kind) => CardDataVesk.Get(kind)?.BattleEffect ?? 0;

    /// <summary>Summed in single precision, which decides how a rating is cut to a whole number.</summary>
    private static float Mean(float[] values, Func<float, float> measure) =>
        values.Aggregate(0f, (sum, value) => sum + measure(value)) / values.Length;
}
