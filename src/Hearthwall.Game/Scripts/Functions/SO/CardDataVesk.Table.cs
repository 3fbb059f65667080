namespace Hearthwall.Game;

/// <summary>The table of all card definitions and its lookups.</summary>
public sealed partial class CardDataVesk
{
    private const string MissLog = "CardDataVesk.Get()未找到卡牌:";

    public static List<CardDataVesk> card_list = [];
    public static Dictionary<string, CardDataVesk> card_dict = [];
    public static bool isLoad;

    public static void Load(string folder)
    {
        if (TableLoader.Fill(folder, card_list, card_dict, card => card.id))
        {
            card_list.ForEach(card => card.BattleEffect = GameManager.CalBattleEffect(card));
        }

        isLoad = true;
    }

    public static List<CardDataVesk> GetAll() => TableLoader.All(isLoad, Load, card_list);

    public static CardDataVesk? Get(string? id)
    {
        if (id == null)
        {
            return null;
        }

        var card = TableLoader.Find(isLoad, Load, card_dict, id);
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
            if (card.card_type == cardType && kinds.Equals(kindOf(card), kind))
            {
                return card;
            }
        }

        if (!kinds.Equals(kind, default))
        {
            Log.Info(MissLog + kind);
        }

        return null;
    }
}
