/*
 * Reduces the live game to named facts, so that the state before a reload can be compared with the
 * state after it. The Note methods fill one dictionary, and Differences pairs two snapshots by
 * name, comparing text exactly and place within the earlier fact's leeway. OfLand can be taken as
 * soon as a level loads, and WithTown then adds the rest to the same snapshot once the buildings
 * stand. A fact is only comparable if its name comes out the same on both sides.
 */
namespace Hearthwall.Playtest.Saves;

/// <summary>Everything that a save promises to bring back, read from the live game and not from the store.</summary>
public sealed class LevelSnapshot
{
    /// <summary>A unit that comes back steps to the nearest walkable ground.</summary>
    private const float UnitLeeway = 4;
    private const float StillLeeway = 0.01f;

    /// <summary>
    /// A name that one side lacks yields a null text, which differs from any noted text and so is
    /// reported as absent. With a leeway of 4, a unit that moved 3 passes and one that moved 5 is
    /// reported.
    /// </summary>
    private readonly Dictionary<string, (string Text, Vector3 Place, float Leeway)> facts = [];

    /// <summary>
    /// Looked up at each use, so that a snapshot taken after a restart reads the present instance.
    /// </summary>
    private static GameManager Game => GameManager.Instance;

    public static LevelSnapshot OfEverything() => OfLand().WithTown();

    /// <summary>What is restored at once when a level loads.</summary>
    public static LevelSnapshot OfLand()
    {
        var snapshot = new LevelSnapshot();
        snapshot.NoteLand();
        return snapshot;
    }

    /// <summary>Adds what is whole only once the buildings stand again.</summary>
    public LevelSnapshot WithTown()
    {
        NoteBooks();
        NoteInvasion();
        NoteUnits();
        NoteFallen();
        return this;
    }

    /// <summary>One line for each fact that differs.</summary>
    public List<string> Differences(LevelSnapshot later) =>
    [
        .. from name in facts.Keys.Union(later.facts.Keys)
           let before = facts.GetValueOrDefault(name)
           let after = later.facts.GetValueOrDefault(name)
           where before.Text != after.Text || Vector3.Distance(before.Place.Flat(), after.Place.Flat()) > before.Leeway
           select $"{name}: was {before.Text ?? "absent"} at {before.Place}, is {after.Text ?? "absent"} at {after.Place}",
    ];

    /// <summary>
    /// Entries at level 0 are dropped and the rest sorted, so neither an explicit zero nor the
    /// order of the dictionary counts as a difference: A=0 and B=2 give "B=2", as B=2 alone does. A
    /// null store reads as empty.
    /// </summary>
    private static string Levels(IEnumerable<KeyValuePair<UpgradeType, int>>? store) =>
        string.Join(' ', (store ?? []).Where(entry => entry.Value > 0).Select(entry => $"{entry.Key}={entry.Value}").Order());

    /// <summary>
    /// Every row that the unit's upgrade panel offers, with its level. A level-wide row shows the level-wide level,
    /// so only its presence is the unit's own.
    /// </summary>
    private static string OwnLevels(IEnumerable<KeyValuePair<UpgradeType, int>>? store) => string.Join(
        ' ',
        (store ?? []).Select(entry => Game.IsGlobalUpgrade(entry.Key) ? $"{entry.Key}" : $"{entry.Key}={entry.Value}").Order());

    /// <summary>
    /// The order of the cases matters: a squad is described by its living members and upgrades
    /// before the other cases are tried. For an ordinary unit, the models shown are noted beside
    /// the equipment held, so a unit that comes back with the right equipment but the wrong model
    /// is caught.
    /// </summary>
    private static string Describe(UnitController unit) => unit switch
    {
        { isGroup: true } => $"squad of {unit.card?.groupUnits.Count(member => member.IsLiving())} {OwnLevels(unit.thisUpgrades)}",
        { thisBuFun: { } building } => $"{unit.cardData.id} {OwnLevels(unit.thisUpgrades)} showing {Shown(
            building.canon, building.wheat, building.carrot, building.corn, building.flax, building.pig, building.chicken)}",
        _ => $"{unit.cardData.id} {OwnLevels(unit.thisUpgrades)} wearing {unit.currentEquipment}"
            + $" ({Shown([.. Enum.GetNames<EquipmentType>().Select(unit.Entity.FindChild)])})"
            + $" in {unit.thisGroupParent?.thisUnit.thisObj?.objData.sUid}",
    };

    /// <summary>Which of the models that show what a unit wears, grows, breeds or fires are showing.</summary>
    private static string Shown(params Entity?[] models) =>
        string.Join(',', models.Where(model => model is { ActiveSelf: true }).Select(model => model!.Name));

    /// <summary>
    /// The value becomes text at once, so later changes in the game cannot alter the snapshot. A
    /// second note under the same name replaces the first. Facts without a place share the default
    /// one, so their distance is 0.
    /// </summary>
    private void Note(string name, object text, Vector3 place = default, float leeway = StillLeeway) =>
        facts[name] = ($"{text}", place, leeway);

    private void NoteBooks()
    {
        foreach (var res in GameManager.RealResTypes)
        {
            // The four numbers are formatted as one tuple, so a change in any of them reports the
            // resource with all four.
            Note($"{res}", (Game.GetRes(res), Game.resMissionNum[res], Game.resMaxNum[res], Game.resMinNum[res]));
        }

        Note("population", (Game.nowPop, Game.GetRes(ResType.PopCapacity)));
        Note("storage", (Game.resStorageSum, Game.GetRes(ResType.StorageCapacity)));
        Note("level-wide upgrades", Levels(Game.globalUpgrades));
        Note("permanent upgrades", Levels(Game.permanentUpgradeSaver!.thisUpgrades));
        Note("flags", (Game.isStartAwardGiven, Game.isWatchedAdThisWave));
        Note("wooden defences", (Game.woodTowerNum, Game.woodWallNum));
        // The list of town centres keeps those that have fallen, which no rule reads and no save holds.
        var townCenters = Game.townCenters.Where(townCenter => townCenter.IsLiving()).Distinct().Count();
        // With no first town center the position is blank.
        Note("town", (townCenters, Game.worksites.Count, Game.firstTownCenter.OrNull()?.Position));
        Note("heroes", string.Join(' ', Game.heros.Where(hero => hero.Value.IsLiving()).Select(hero => hero.Key)));
    }

    private void NoteInvasion()
    {
        // The source of the next invasion goes in as the place, so it is compared by distance and
        // not as text.
        Note("invasion", (Game.currentDifficultyID, Game.invadeWaveCnt, Game.invadeTimer), Game.nextInvadeSourcePos);
        foreach (var (number, wave) in Game.genedEnemyWaves)
        {
            // The wave is joined in its own order, so the same enemies in another order count as a
            // difference.
            Note($"wave {number}", string.Join(' ', wave));
        }
    }

    private void NoteLand()
    {
        Note("land", string.Join(' ', WorldGenerator.Instance.genedPos));
        var awake = Game.chunks.Values.SelectMany(objects => objects).Select(Obj.RecordToKeep).OfType<ObjData>();
        // Records are noted under their sUid whether their chunk is awake, asleep or waiting to
        // load, so a chunk that changes between these does not make its objects absent.
        var asleep = Game.sleepingChunks.Values.Concat(Game.chunksToLoad.Values).SelectMany(records => records);
        foreach (var record in awake.Concat(asleep))
        {
            // Judged by the template and not by a live object, since a record may have none.
            var isUnit = Template.Find(record.resPath)!.Prototype.Get<UnitController>() is not null;
            var isSquad = record.obj?.thisUnit is { isGroup: true };
            // A live squad's position is replaced by the default, so where it stands is not noted.
            // Other units get the wide leeway, and everything else must be back in its place.
            Note(
                record.sUid,
                (record.resPath, record.getDamage, record.collectedCnt),
                isSquad ? default : record.pos,
                isUnit ? UnitLeeway : StillLeeway);
        }
    }

    private void NoteUnits()
    {
        foreach (var unit in Game.units.Keys.Where(unit => !unit.isEnemy))
        {
            if (unit.isBuilding)
            {
                // A building is known by its position, to two decimals, so one that shifts from
                // 1.00 to 1.05 gives two lines, one absent after and one absent before. The place
                // slot holds its facing instead, so a turned building is reported.
                Note(
                    $"building at {unit.Position:F2}",
                    (Describe(unit), unit.isFirstTownCenter, unit.thisBattle.getDamageSum),
                    unit.Entity.Forward);
            }
            else
            {
                // The prefix keeps this fact apart from the one that NoteLand stores under the
                // bare sUid, which it would otherwise overwrite.
                Note("unit " + unit.thisObj!.objData.sUid, Describe(unit));
            }
        }
    }

    private void NoteFallen()
    {
        // The fallen are named by their index, so their order is compared as well: if the first of
        // three is lost, those after it move up, and each index may show a difference.
        foreach (var (index, fallen) in Game.unitToRevive.Index())
        {
            var squad = fallen.group.OrNull()?.thisObj?.objData.sUid;
            Note($"fallen {index}", (fallen.cardId, OwnLevels(fallen.upgrades), fallen.remainTime, squad), fallen.pos);
        }
    }
}
