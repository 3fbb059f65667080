using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Staging;

/// <summary>
/// A level as it stands late in a game, for measurements and pictures. Each town has 49 chunks, 60 buildings,
/// 40 workers and 24 soldiers, and in battle 16 invaders. It is kept that way by <see cref="Sustain"/>.
/// </summary>
public sealed class LateGame
{
    private const int ChunksAroundTown = 3;
    private const int Goods = 60;
    private const int SpareHomes = 6;
    private const int Wave = 3;
    private const float PeaceSpent = 35;
    private const float SettlingSeconds = 20;
    private const float SecondsBetweenKills = 1;

    private readonly GameRun run;
    private readonly List<StagedTown> towns = [];
    private readonly List<BattleFunction> defenders = [];
    private float nextKillTime;

    /// <summary>Enters a new level and grows its towns, which are left at peace and at work.</summary>
    /// <param name="run">A run that has not entered a level yet.</param>
    /// <param name="townsAcross">The side of a square of towns: 2 gives four times of everything.</param>
    public LateGame(GameRun run, int townsAcross = 1)
    {
        this.run = run;
        run.EnterLevel();
        run.FoundTown();
        for (var i = 0; i < townsAcross * townsAcross; i++)
        {
            var place = new Vector3(i % townsAcross, 0, i / townsAcross);
            towns.Add(new StagedTown(run, run.Town.Position + (place * ((2 * ChunksAroundTown) + 1) * Game.chunkSize)));
        }

        run.Stepped += Sustain;
        OpenLand();
        towns.ForEach(town => town.Build());
        run.GiveGoods(Goods * towns.Count);
        towns.ForEach(town => town.Populate());
        defenders.AddRange(run.Units.Where(unit => !unit.isEnemy && !unit.isGroup).Select(unit => unit.thisBattle));
        Game.SetRes(ResType.PopCapacity, Game.nowPop + SpareHomes);
        Game.invadeWaveCnt = Wave;
        LookAt(TownCentre);
        run.Wait(SettlingSeconds);
    }

    public Vector3 TownCentre => towns[0].Centre;

    /// <summary>The ground before the first town's south gate, where its soldiers stand.</summary>
    public Vector3 Battlefield => towns[0].Battlefield;

    private GameManager Game => run.Game;

    /// <summary>
    /// Starts a wave that never ends, with the alarm that any wave raises, and waits until blows fall.
    /// </summary>
    public void StartBattle()
    {
        Game.isInvading = Game.isInvadeGenerating = true;
        LookAt(Vector3.Lerp(Battlefield, TownCentre, 0.4f));
        run.Wait(4);
    }

    /// <summary>Leaves the level to its fate, or to a caller who sustains it himself.</summary>
    public void Release() => run.Stepped -= Sustain;

    /// <summary>
    /// Runs between frames: peace never runs out, no land sleeps, no defender falls, no invader stays dead.
    /// </summary>
    public void Sustain()
    {
        Game.invadeTimer = Game.isInvading ? 0 : PeaceSpent;
        foreach (var town in towns)
        {
            Game.MarkChunkActive(town.Centre, ChunksAroundTown * Game.chunkSize, isLoadedOnly: false);
            if (Game.isInvading)
            {
                town.Besiege();
            }
        }

        // A worker who strays into a camp would otherwise keep the whole town indoors.
        if (Game.isAlert && !Game.isInvading)
        {
            Array.ForEach([.. Game.encounterEnemy], static enemy => enemy.OrNull()?.thisUnit.GetKill());
            run.Hud.SwitchAlert();
        }

        // Someone has broken a chest open, and the game would stand still until its award was chosen.
        if (run.Hud.IsChoosingAward)
        {
            run.Hud.SetAwardSelectPanelActive(false);
        }

        defenders.ForEach(HealIfFailing);
        for (var i = Game.invadeEnemy.Count - 1; i >= 0; i--)
        {
            SpareOrFell(Game.invadeEnemy[i].thisBattle);
        }
    }

    /// <summary>Lets the camera glide to a point of the ground.</summary>
    private static void LookAt(Vector3 point)
    {
        var focus = Entity.Create("Focus");
        focus.Position = point;
        CameraMover.Instance.targetGO = focus;
    }

    private void OpenLand()
    {
        foreach (var town in towns)
        {
            WorldGenerator.Instance.MarkGenChunk(Game.WorldPos2ChunkPos(town.Centre), isGenNearChunk: true);
        }

        run.WaitUntil(() => WorldGenerator.Instance.chunkToGen.Count == 0, 120);
        run.Wait(0.5f);
    }

    private void SpareOrFell(BattleFunction invader)
    {
        if (IsFailing(invader) && Clock.Now >= nextKillTime)
        {
            nextKillTime = Clock.Now + (SecondsBetweenKills / towns.Count);
            invader.thisUnit.GetKill();
        }

        HealIfFailing(invader);
    }

    private static void HealIfFailing(BattleFunction fighter)
    {
        if (IsFailing(fighter))
        {
            fighter.GetHeal(fighter.maxHP);
        }
    }

    private static bool IsFailing(BattleFunction fighter) =>
        fighter is { getDamageSum: > 0, isDead: false } && fighter.nowHP <= fighter.maxHP / 2;
}
