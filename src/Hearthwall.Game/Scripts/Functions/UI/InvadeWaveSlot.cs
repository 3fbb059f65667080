/*
 * Shows a wave as survived, current or future by comparing its number with the game's wave count.
 * SetSlot decides which parts are visible, and for the current wave ShowOffers fills in the
 * countdown, the delay price and the Glory. The two button handlers do nothing while a wave is
 * under way or being called. Parts declared nullable are skipped when absent, so a slot can do
 * without them.
 */
namespace Hearthwall.Game;

/// <summary>One wave in the invasion panel. The coming wave can be delayed for a price, or called early for Glory.</summary>
public sealed class InvadeWaveSlot : Component
{
    private const float DelaySeconds = 120;
    private const int GloryStep = 5;

    public Label waveID = null!;
    public Label mainEnemyName = null!;
    public Image mainEnemyImage = null!;
    public Label? preShowName;
    public Slider? timerSlider;
    public Label[] timerText = [];
    public Button? delayButton;
    public Entity? delayButtonGO;
    public Label? delayCostNum;
    public Button? invadeButton;
    public Entity? invadeButtonGO;
    public Label? invadeCostNum;
    public Entity? finishGO;

    private static GameManager Game => GameManager.Instance;

    private static InvadeDataVer3 Difficulty => Game.Difficulty;

    private static bool IsWaveUnderWay => Game.isInvading || CanvasController.Instance.IsCallingWave;

    /// <summary>
    /// The upgrade's recorded level, 0 if it has none, is the index into its price list, so each
    /// level has its own price. ElementAtOrDefault keeps a level past the end of the list from
    /// throwing.
    /// </summary>
    private static Price? DelayPrice => UpgradeData.Get(UpgradeType.DelayInvade)?.prices
        .ElementAtOrDefault(Game.globalUpgrades.GetValueOrDefault(UpgradeType.DelayInvade));

    /// <summary>The more peace the player gives up, the more Glory. The first wave pays none.</summary>
    private static int EarlyCallGlory
    {
        get
        {
            var estimate = InvadeDataVer3.EstimateWaveGlory(Difficulty.waveDatas[Game.invadeWaveCntSafe], Difficulty);
            // The share of peace still left is capped at 1. With half of it left and an estimate
            // of 31, 0.5 * 5 * 31 is cut to 77.
            var glory = (int)(Math.Min(Game.invadeResTime / Game.invadeTimeLimit, 1) * 5 * estimate);
            // Integer division rounds down to a multiple of GloryStep, so 77 becomes 75. A
            // negative amount becomes 0.
            return Game.invadeWaveCnt == 1 ? 0 : Math.Max(glory, 0) / GloryStep * GloryStep;
        }
    }

    public void SetSlot(int wave)
    {
        var isFuture = wave > Game.invadeWaveCnt;
        var isCurrent = wave == Game.invadeWaveCnt;
        var isSurvived = wave < Game.invadeWaveCnt;
        // The last entry in the wave's generated list stands for the whole wave. A missing or
        // empty list gives null.
        var enemy = Game.genedEnemyWaves.GetValueOrDefault(wave) is [.., var headline] ? CardDataVesk.Get(headline) : null;

        waveID.Text = $"第 {wave} 波";
        // A future wave gets its name and picture here only if it has a boss; otherwise only
        // preShowName tells what is coming.
        if (enemy is not null && (!isFuture || Difficulty.waveDatas[wave].bossNum != 0))
        {
            mainEnemyName.Text = enemy.title;
            mainEnemyImage.Picture = enemy.art_full;
        }

        mainEnemyImage.Entity.SetActive(!isSurvived);
        preShowName?.Text = enemy?.title ?? "";
        preShowName?.Entity.SetActive(isFuture);
        finishGO?.SetActive(isSurvived);
        delayButtonGO?.SetActive(isCurrent);
        invadeButtonGO?.SetActive(isCurrent);
        timerSlider?.Value = 0;
        foreach (var text in timerText)
        {
            text.Entity.SetActive(isCurrent);
        }

        if (isCurrent)
        {
            ShowOffers();
        }
    }

    public void TryDelayInvade()
    {
        // Payment is tried last, so it is not attempted during a wave or without a price.
        if (IsWaveUnderWay || DelayPrice is not { } price || !Game.TryPay(price))
        {
            return;
        }

        Game.invadeTimer -= DelaySeconds;
        Game.PlaySfx(SfxType.Popup);
        // The level has to rise before ShowOffers runs, because it selects the price shown next.
        Game.RaiseGlobalUpgrade(UpgradeType.DelayInvade);
        ShowOffers();
    }

    public void TryInvade()
    {
        if (!IsWaveUnderWay)
        {
            CanvasController.Instance.CallWave(EarlyCallGlory);
        }
    }

    protected override void OnWake()
    {
        delayButton?.Clicked += TryDelayInvade;
        invadeButton?.Clicked += TryInvade;
    }

    private void ShowOffers()
    {
        foreach (var text in timerText)
        {
            text.Text = GameTool.FormatCountdown((int)Game.invadeResTime);
        }

        timerSlider?.Value = Game.invadeResTime / Game.invadeTimeLimit;
        delayCostNum?.Text = DelayPrice?.priceData is [var cost, ..] ? cost.num.ToString() : "";
        delayButton?.Interactable = DelayPrice is not null;
        invadeCostNum?.Text = EarlyCallGlory.ToString();
    }
}
