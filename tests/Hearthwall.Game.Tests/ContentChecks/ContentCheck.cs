namespace Hearthwall.Game.Tests.ContentChecks;

/// <summary>Holds the game's content to what the rules need, and names the file and entry of whatever falls short.</summary>
public abstract class ContentCheck : GameTest
{
    protected ContentCheck()
    {
        Run.WaitUntil(() => Run.Scene == SceneType.Lobby);
        DataLoader.LoadData();
    }

    /// <summary>The cards in whose upgrade panel an upgrade is listed.</summary>
    internal static IEnumerable<CardDataVesk> Buyers(UpgradeData upgrade) => Cards().Where(card =>
        card.card_type != CardType.BuildingPrefab
        && GameManager.Instance.unitAvaliableUpgrades[card].ContainsKey(upgrade.upgradeType));

    /// <summary>The cards of some types, or all of them.</summary>
    protected static List<CardDataVesk> Cards(params CardType[] types) =>
        CardDataVesk.GetAll().FindAll(card => types.Length == 0 || types.Contains(card.card_type));

    /// <summary>Some upgrades, or all of them.</summary>
    protected static List<UpgradeData> Upgrades(params UpgradeType[] types) =>
        UpgradeData.GetAll().FindAll(upgrade => types.Length == 0 || types.Contains(upgrade.upgradeType));

    /// <summary>Every value of an enumeration but its "None".</summary>
    protected static IEnumerable<T> Kinds<T>() where T : struct, Enum => Enum.GetValues<T>().Skip(1);

    protected static void Each<T>(IEnumerable<T> assets, Func<T, bool> holds, string problem) where T : DataAsset =>
        Report(assets, holds, asset => asset.Fault(problem).Message);

    /// <summary>Checks what is not a table entry, or may be missing from <paramref name="place"/>.</summary>
    protected static void Each<T>(string place, IEnumerable<T> entries, Func<T, bool> holds, string problem) =>
        Report(entries, holds, entry => $"{place}, {entry}: {problem}");

    private static void Report<T>(IEnumerable<T> entries, Func<T, bool> holds, Func<T, string> describe)
    {
        var examined = entries.ToList();
        Assert.NotEmpty(examined);

        var faults = examined.Where(entry => !holds(entry)).Select(describe).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
