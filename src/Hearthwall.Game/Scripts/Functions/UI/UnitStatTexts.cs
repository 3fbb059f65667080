namespace Hearthwall.Game;

/// <summary>A unit's fighting figures as the unit panel and the upgrade panel word them.</summary>
public readonly record struct UnitStatTexts(string Attack, string Defence, string AttackInterval, string Speed)
{
    /// <param name="unit">A single unit, a building or a squad.</param>
    /// <param name="timesMark">Stands between the attack and the number of attackers, where there are several.</param>
    public static UnitStatTexts Of(UnitController unit, string timesMark)
    {
        var texts = unit.thisGroup is { } squad ? OfSquad(squad, timesMark) : OfSingle(unit, timesMark);
        var card = unit.universalCardData;
        if (card is not { CanMove: true })
        {
            texts = texts with { Speed = "0" };
        }

        return card is { CanAttack: true } ? texts : texts with { Attack = "0", AttackInterval = "0" };
    }

    private static UnitStatTexts OfSquad(UnitGroup squad, string timesMark)
    {
        // Counting the squad drops its dead, so it comes before the averages.
        var attackers = timesMark + squad.groupSize;
        return Word(squad.averageAtk, attackers, squad.averageDef, squad.averageAtkCD, squad.averageMoveSpeed);
    }

    private static UnitStatTexts OfSingle(UnitController unit, string timesMark)
    {
        var speed = unit.thisNav?.moveSpeed ?? 0;
        if (unit.thisBattle is not { } battle)
        {
            return Word(0, "", 0, 0, speed);
        }

        var attackers = unit is { cardData.CanBeStation: true, thisBuFun: { } building }
            ? timesMark + (building.stationedUnits.Count + battle.selfAtkUnit)
            : "";
        return Word(battle.atk, attackers, battle.def, battle.atkCD, speed);
    }

    private static UnitStatTexts Word(float attack, string attackers, float defence, float interval, float speed) =>
        new($"{attack:0.#}{attackers}", $"{defence:0.#}", $"{interval:0.##}s", $"{speed:0.#}");
}
