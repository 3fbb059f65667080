namespace Hearthwall.Playtest.Players;

/// <summary>
/// Where the fighters go: to meet a wave, into it, and between waves out to the chests on the town's land.
/// </summary>
public static class Tactics
{
    private const float MusterSeconds = 22;
    private const float HuntSeconds = 50;
    private const float NearEnough = 7;
    private const float SallyDistance = 13;
    private const float DoorDistance = 3.6f;
    private const int HeavyLosses = 2;

    public static IEnumerable<Deed> Deeds() => Town.IsWaveOn ? Fight()
        : Town.SecondsToWave < MusterSeconds ? Muster()
        : Recover().Concat(Town.SecondsToWave >= HuntSeconds ? Hunt() : []);

    private static IEnumerable<Deed> Recover()
    {
        if (Town.Losses >= HeavyLosses)
        {
            yield return new Deed("revive the fallen", moves => moves.Revive(), TakesTime: true);
        }

        // An alert raised by a fight with the enemies of the land is left on while they are at it.
        if (Town.IsAlertOn && !Town.EnemiesInSight.Any(enemy => enemy.thisBattle.isAttack))
        {
            yield return new Deed("call off the alert", moves => moves.Buttons.Press("AlertButton"));
        }
    }

    private static IEnumerable<Deed> Hunt()
    {
        var quarry = Nearest(Town.Units.Where(unit => unit.isEnemy && Town.IsOnLand(unit.Position)), Town.Centre);
        return quarry is null ? [] : Town.Squads.Where(IsIdle).Select(squad => Send(squad, "hunt", quarry));
    }

    /// <summary>
    /// Squads wait just behind the building that the wave will meet first, or on top of it if they can.
    /// </summary>
    private static IEnumerable<Deed> Muster()
    {
        var outpost = Town.Buildings.MaxBy(building => Vector3.Dot(building.Position, Town.Threat))!;
        foreach (var squad in Town.Squads)
        {
            var takesWall = outpost.cardData.isPlaceable && squad.card.cardData.CanPlace;
            var post = takesWall ? outpost.Position : OpenGroundNear(outpost.Position - (Town.Threat * 5));
            if (Vector3.Distance(squad.Position.Flat(), post) > NearEnough)
            {
                yield return new Deed($"muster {Name(squad)}", moves => moves.Send(squad, () => post), TakesTime: true);
            }
        }
    }

    /// <summary>Whoever stands idle goes for the nearest invader that has come among the buildings.</summary>
    private static IEnumerable<Deed> Fight()
    {
        var intruders = Town.EnemiesInSight
            .Where(invader => invader.thisBattle.isAttack || IsNearBuilding(invader.Position, SallyDistance))
            .ToList();
        return from fighter in Town.Squads.Concat(Town.Heroes)
               where intruders.Count > 0 && IsIdle(fighter)
               select Send(fighter, "attack with", Nearest(intruders, fighter)!);
    }

    private static Deed Send(UnitController fighter, string purpose, UnitController foe)
    {
        var seenAt = foe.Position;
        return new Deed($"{purpose} {Name(fighter)}", moves => moves.Send(fighter, Whereabouts), TakesTime: true);

        Vector3 Whereabouts() => foe.Exists() ? foe.Position : seenAt;
    }

    private static Vector3 OpenGroundNear(Vector3 point)
    {
        var spots =
            from x in Enumerable.Range(-6, 13)
            from z in Enumerable.Range(-6, 13)
            orderby (x * x) + (z * z)
            select point + new Vector3(x, 0, z);
        return spots.FirstOrDefault(spot => !IsNearBuilding(spot, DoorDistance), point);
    }

    private static bool IsNearBuilding(Vector3 point, float distance) =>
        Town.Buildings.Any(building => Vector3.Distance(building.Position, point) < distance);

    private static UnitController? Nearest(IEnumerable<UnitController> units, UnitController to) =>
        units.MinBy(unit => Vector3.DistanceSquared(unit.Position, to.Position));

    private static bool IsIdle(UnitController fighter) => fighter.isGroup
        ? fighter.card.groupUnits.TrueForAll(IsIdle)
        : fighter is { thisBattle.battleState: BattleState.Idle, actionType: ActionType.None or ActionType.Station };

    private static string Name(UnitController fighter) =>
        fighter.isGroup ? $"squad {Town.Squads.ToList().IndexOf(fighter) + 1}" : "the hero";
}
