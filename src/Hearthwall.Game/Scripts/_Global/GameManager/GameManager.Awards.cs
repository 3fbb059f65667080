namespace Hearthwall.Game;

/// <summary>Treasure: opening the award choice and granting what was chosen.</summary>
public sealed partial class GameManager
{
    public int awardSlotNum = 3;
    public bool isStartAwardGiven;

    /// <summary>One video makes reviving and taking all awards free until the wave ends.</summary>
    public bool isWatchedAdThisWave;

    private readonly Queue<AwardType> waitingTreasures = new();

    /// <summary>Only the small chests count; the large ones fight like any other enemy.</summary>
    public static bool IsChest(EnemyType enemyType) => enemyType is EnemyType.SmallChest or EnemyType.SmallChestWeak;

    /// <summary>Opens an award choice. If one is open already, this one waits its turn.</summary>
    public void GetTreasure(AwardType awardType)
    {
        if (Hud.AwardSelectPanel.ActiveSelf)
        {
            waitingTreasures.Enqueue(awardType);
            return;
        }

        if (isMobile && currentDifficultyID != 0 && !isWatchedAdThisWave)
        {
            DBManager.ReportOffer(RewardNames.AllAwards);
        }

        Hud.SetAwardSelectPanelActive(true);
        Hud.SetAward(awardType);
    }

    public void GetUpgradeAward(List<UpgradeData> awards)
    {
        Hud.SetAwardSelectPanelActive(false);
        foreach (var award in awards)
        {
            RaiseGlobalUpgrade(award.upgradeType);
            award.prices.ForEach(price => PayPrice(price.priceData));
            GrantPopCapacity(award.upgradeType, 1);
        }

        Hud.RefreshRelicUI();

        // A save cannot hold a running wave; the one at the wave's end will cover this award.
        if (!isInvading)
        {
            SaveManager.Instance.DelaySave(AutoSaveDelay);
        }
    }

    private void OpenWaitingTreasure()
    {
        if (!isLevelEnd && !Hud.AwardSelectPanel.ActiveSelf && !Hud.isVirtualAdPlaying
            && waitingTreasures.TryDequeue(out var awardType))
        {
            GetTreasure(awardType);
        }
    }
}
