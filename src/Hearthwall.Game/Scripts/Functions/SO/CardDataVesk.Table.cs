/*
 * Finds card definitions by id through the shared index, or by kind through a scan of the list;
 * both routes load the table first if it is not in yet. Once the list and index are filled,
 * OnLoaded sets the BattleEffect of each card. A lookup that finds nothing returns null, so
 * callers must handle that.
 */
namespace Hearthwall.Game;

/// <summary>The table of all card definitions and its lookups.</summary>
public sealed partial class CardDataVesk : ITableEntry<CardDataVesk, string>
{
    private const string MissLog = "CardDataVesk.Get()未找到卡牌:";

    /// <summary>
    /// Reading this does not trigger a load, so the list is empty until Load or a lookup has run.
    /// </summary>
    public static List<CardDataVesk> card_list => entries;

    public static Dictionary<string, CardDataVesk> card_dict => index;

    public static string KeyOf(CardDataVesk entry) => entry.id;

    public static void OnLoaded(List<CardDataVesk> entries) =>
        entries.ForEach(card => card.BattleEffect = GameManager.CalBattleEffect(card));

    /// <summary>The card of an id; a missing one is logged.</summary>
    public static new CardDataVesk? Get(string? id)
    {
        if (id == null)
        {
            return null;
        }

        // The base class is named because this method hides its Get; a plain Get(id) would call
        // itself without end.
        var card = ContentTable<CardDataVesk, string>.Get(id);
        if (card == null)
        {
            Log.Info(MissLog + id);
        }

        return card;
    }

    /// <summary>The card that places a building, or with <paramref name="isInstance"/> the standing building's.</summary>
    public static CardDataVesk? Get(BuildingType buildingType, bool isInstance = false) =>
        First(isInstance ? CardType.BuildingInstance : CardType.BuildingPrefab, buildingType, card => card.buildingType);

    public static CardDataVesk? Get(HeroType heroType) => First(CardType.Hero, heroType, card => card.heroType);

    public static CardDataVesk? Get(SoldierType soldierType) =>
        First(CardType.Soldier, soldierType, card => card.soldierType);

    public static CardDataVesk? Get(EnemyType enemyType) => First(CardType.Enemy, enemyType, card => card.enemyType);

    public static CardDataVesk? Get(UnitGroupType unitGroupType) =>
        First(CardType.UnitGroup, unitGroupType, card => card.unitGroupType);

    private static CardDataVesk? First<TKind>(CardType cardType, TKind kind, Func<CardDataVesk, TKind> kindOf)
        where TKind : struct, Enum
    {
        var kinds = EqualityComparer<TKind>.Default;
        foreach (var card in GetAll())
        {
            // The card type must match too, since a card leaves the kind fields it does not use at
            // their zero value.
            if (card.card_type == cardType && kinds.Equals(kindOf(card), kind))
            {
                return card;
            }
        }

        // A kind of zero returns null without a log entry.
        if (!kinds.Equals(kind, default))
        {
            Log.Info(MissLog + kind);
        }

        return null;
    }
}
