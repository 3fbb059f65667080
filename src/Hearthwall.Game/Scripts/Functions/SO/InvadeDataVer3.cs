namespace Hearthwall.Game;

/// <summary>The waves of one difficulty, each a strength budget and the enemies it may be spent on.</summary>
public sealed class InvadeDataVer3 : ContentTable<InvadeDataVer3, int>, ITableEntry<InvadeDataVer3, int>
{
    /// <summary>The <see cref="battleEffectBase"/> at which the budgets equal <see cref="battleEffectCurve"/>.</summary>
    private const int StandardBase = 5;

    /// <summary>The budget of each wave, in slimes. Entry 0 is never played.</summary>
    public static readonly IReadOnlyList<int> battleEffectCurve = [0, 5, 10, 15, 15, 20, 25, 30, 35];

    public static List<InvadeDataVer3> InvadeDataVer3_list => entries;

    public static Dictionary<int, InvadeDataVer3> InvadeDataVer3_dict => index;

    public bool isAbandoned;
    public int battleEffectBase = StandardBase;

    /// <summary>Percent added to the enemies' health, attack and defence.</summary>
    public int enemyStrengthenRate;

    /// <summary>Percent added to the Glory of kills.</summary>
    public int awardAddRate;

    /// <summary>The figure that the lobby shows as this difficulty's reward.</summary>
    public int awardNum;

    public List<InvadeWaveData> waveDatas = [];

    /// <summary>The number that ends the asset's name.</summary>
    public int difficultyID => TableLoader.NumberOf(this);

    public int awardNumEstimated { get; private set; }

    /// <summary>Waves count from 1, so this is also how many there are.</summary>
    public int LastWave => waveDatas.Count - 1;

    public static int KeyOf(InvadeDataVer3 entry) => entry.difficultyID;

    public static bool IsDropped(InvadeDataVer3 entry) => entry.isAbandoned;

    public static void OnLoaded(List<InvadeDataVer3> entries) => entries.ForEach(difficulty => difficulty.SetBudgets());

    /// <summary>The Glory that a wave should yield. The first difficulty pays double.</summary>
    public static int EstimateWaveGlory(InvadeWaveData waveData, InvadeDataVer3 data)
    {
        var glory = waveData.bossNum * data.AverageGlory(waveData.allowedBossType) + (int)waveData.StdBattleEffectSum;
        var factor = 1 + data.awardAddRate * 0.01f + (data.difficultyID == 0 ? 1 : 0);
        return (int)(factor * glory);
    }

    public static int EstimateGlory(InvadeDataVer3 data) => data.waveDatas.Sum(wave => EstimateWaveGlory(wave, data));

    /// <inheritdoc cref="UpgradeData.GenData"/>
    public static void GenData()
    {
    }

    private void SetBudgets()
    {
        if (waveDatas.Count > battleEffectCurve.Count)
        {
            throw Fault($"{waveDatas.Count} wave entries, but there are budgets for {battleEffectCurve.Count}");
        }

        for (var wave = 0; wave < waveDatas.Count; wave++)
        {
            var budget = (float)(battleEffectCurve[wave] * battleEffectBase) / StandardBase;
            waveDatas[wave] = waveDatas[wave] with { StdBattleEffectSum = budget };
        }

        awardNumEstimated = EstimateGlory(this);
    }

    private int AverageGlory(List<EnemyType> bosses) => bosses.Count == 0 ? 0 : bosses.Sum(GloryOf) / bosses.Count;

    private int GloryOf(EnemyType boss) =>
        CardDataVesk.Get(boss)?.glory ?? throw Fault($"the boss {boss} has no enemy card");
}
