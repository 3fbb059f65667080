/*
 * Stages invasion waves and their aftermath in a founded town whose land has been cleared, then
 * checks what the game generates, shows and saves. Most tests shape a wave before it is needed,
 * either by replacing its entry in the wave data or by writing its enemy list straight into
 * genedEnemyWaves. They then ask for the wave or let game time run until it comes. The later tests
 * cover treasures, saving and revival. The constructor founds the town first, since clearing land
 * and waves both need a level that is running.
 */
namespace Hearthwall.Game.Tests.Flow;

public sealed class WaveTests : GameTest
{
    public WaveTests()
    {
        StartTown();
        Run.ClearLand();
    }

    [Fact]
    public void A_wave_spends_six_fifths_of_its_budget_and_ends_with_its_headline()
    {
        var waves = InvadeDataVer3.Get(0)!.waveDatas;
        // The budget of 10 must yield 12 slimes, as 10 × 6/5 = 12. The two bosses asked for come
        // out as three golems, and a golem must close the list.
        waves[1] = new InvadeWaveData
        {
            StdBattleEffectSum = 10,
            allowedEnemyType = [EnemyType.Slime],
            bossNum = 2,
            allowedBossType = [EnemyType.Golem],
        };

        var wave = Game.GetWave(1);

        Assert.Equal((12, 3), (wave.Count(kind => kind == EnemyType.Slime), wave.Count(kind => kind == EnemyType.Golem)));
        Assert.Equal(EnemyType.Golem, wave[^1]);
    }

    [Fact]
    public void A_wave_past_the_last_is_the_last_again_and_a_kind_too_strong_for_its_budget_heads_it()
    {
        var waves = InvadeDataVer3.Get(0)!.waveDatas;
        var last = waves.Count - 1;
        // Asking for last + 1 must be answered from the entry at last, so the result is stored
        // under last and no key appears for last + 1. A great golem is too strong for a budget of
        // 1, yet the wave still holds one instead of being empty.
        waves[last] = new InvadeWaveData { StdBattleEffectSum = 1, allowedEnemyType = [EnemyType.GreatGolem] };

        Assert.Equal([EnemyType.GreatGolem], Game.GetWave(last + 1));
        Assert.Equal([EnemyType.GreatGolem], Game.genedEnemyWaves[last]);
        Assert.False(Game.genedEnemyWaves.ContainsKey(last + 1));
    }

    [Fact]
    public void The_invasion_panel_marks_the_fourth_wave_elite_the_eighth_on_bosses_and_veils_the_others_to_come()
    {
        var waves = InvadeDataVer3.Get(0)!.waveDatas;
        // The panel is checked for waves 1 to 11, so the data is padded with copies of its last
        // entry until index 11 exists.
        while (waves.Count < 12)
        {
            waves.Add(waves[^1]);
        }

        Enumerable.Range(1, 11).ToList().ForEach(wave => Game.GetWave(wave));
        // With the count at 2, row 0 is wave 1, already survived, and row 1 is wave 2, the one
        // that can be called now. Row i stands for wave i + 1, so the elite row is index 3 and the
        // boss rows start at index 7.
        Game.invadeWaveCnt = 2;

        Hands.Press("InvadeButton");

        var rows = Hud.InvadeWaveSlotRoot.Children;
        var (normal, unknown, elite, boss) =
            (Prefabs.NormalWave, Prefabs.UnknownWave, Prefabs.EliteWave, Prefabs.BossWave);
        Assert.Equal(
            [normal, normal, unknown, elite, unknown, unknown, unknown, boss, boss, boss, boss],
            rows.Select(row => row.Require<Obj>().objData.resPath));
        var (survived, current) = (rows[0].Require<InvadeWaveSlot>(), rows[1].Require<InvadeWaveSlot>());
        Assert.Equal((true, false), (survived.finishGO!.ActiveSelf, survived.invadeButtonGO!.ActiveSelf));
        Assert.Equal((false, true), (current.finishGO!.ActiveSelf, current.invadeButtonGO!.ActiveSelf));
    }

    [Fact]
    public void The_end_of_peace_brings_the_marker_a_save_and_the_alarm_and_spawning_waits_at_nine()
    {
        // Thirty enemies are far more than the field is expected to hold at once, so a count of
        // nine or ten at the end shows spawning being held back and not a wave that ran out.
        Game.genedEnemyWaves[1] = [.. Enumerable.Repeat(EnemyType.Turtle, 30)];
        Game.invadeTimer = 89;

        // Each limit counts from the moment the wait before it ended, not from the start of the
        // test.
        Run.WaitUntil(() => NextInvadeTip.Instance.Exists(), 2);
        Run.WaitUntil(() => SaveManager.Instance.isLevelSaveExist, 21);
        Run.WaitUntil(() => Game.isAlert, 5);
        Run.WaitUntil(() => Game.isInvading, 6);
        Run.Wait(7);

        Assert.InRange(Game.invadeEnemy.Count, 9, 10);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_wave_ends_even_if_its_enemies_vanish_or_it_has_none(int enemies)
    {
        Game.genedEnemyWaves[1] = [.. Enumerable.Repeat(EnemyType.Slime, enemies + 1)];
        Game.InavdeAtOnce();
        // Spawning must be over before the enemies are removed, or later arrivals would keep the
        // wave alive.
        Run.WaitUntil(() => Game.isInvading && !Game.isInvadeGenerating);

        // The entities are destroyed without being killed, so the wave has to notice that they are
        // gone without any death being reported.
        Game.invadeEnemy.ForEach(invader => invader.Entity.Destroy());

        Run.WaitUntil(() => Hud.AwardSelectPanel.IsActive, 2);
        Assert.Equal((2, false), (Game.invadeWaveCnt, Game.isAlert));
    }

    [Fact]
    public void A_second_treasure_waits_until_the_first_is_chosen_and_the_choice_is_saved()
    {
        Game.GetTreasure(AwardType.Lv1);
        // A copy is taken because the second treasure could otherwise change the very list it is
        // compared with.
        var offered = Hud.currentAwards.ToList();
        Game.GetTreasure(AwardType.Lv5);
        Assert.Equal(offered, Hud.currentAwards);

        Hud.SelectAwardConfirm();
        Run.Wait(0.5f);

        // The panel is open again after the choice because the second treasure, held back until
        // now, has taken its turn.
        Assert.True(Hud.AwardSelectPanel.IsActive);
        // Nothing was picked before confirming, so the first award offered is the one taken. Its
        // saved level is stored under the number of its upgrade type.
        Assert.Equal(1, Prefs.GetInt($"globalUpgrades Upgrade {(int)offered[0]!.upgradeType}"));
    }

    [Fact]
    public void A_hero_who_comes_back_in_the_very_frame_of_an_autosave_is_in_it()
    {
        Run.Hero.GetKill();
        Run.Wait(1);

        // No frame passes between the revival and the save request, so the save has to include a
        // hero who has not yet lived through a step.
        Game.ReviveImmediately();
        SaveManager.Instance.DelaySave(0);
        Run.Step(2);
        Run.Restart();
        Run.EnterLevel();

        Assert.Single(Run.Units, unit => unit.unitType == CardType.Hero);
    }

    [Fact]
    public void The_hero_comes_back_by_himself_and_a_building_only_when_revived()
    {
        Run.Raise(BuildingType.House5, new Vector3(12, 0, 25)).GetKill();
        var fallen = Run.Hero;
        fallen.GetKill();

        // The hero who returns is a new unit, so comparing references tells him from the fallen
        // one. By then the house must be the single entry left to revive.
        Run.WaitUntil(() => Run.Hero != fallen, 16);
        Assert.Equal(nameof(BuildingType.House5), Assert.Single(Game.unitToRevive).cardId);

        Hud.DoRevive();
        Run.WaitUntil(() => Standing(BuildingType.House5).Count > 0, 1);
    }
}
