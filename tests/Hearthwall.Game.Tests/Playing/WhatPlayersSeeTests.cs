/*
 * Checks that scripted players know no more than a person at the screen would. One test follows a
 * wave from peace through its marker to the attack, the other a building from its fall to its
 * revival, reading the player's view at each stage.
 */
using Hearthwall.Playtest.Players;

namespace Hearthwall.Game.Tests.Playing;

public sealed class WhatPlayersSeeTests : GameTest
{
    [Fact]
    public void Players_know_where_a_wave_comes_from_only_once_its_marker_is_down_and_read_the_countdown_from_the_top()
    {
        StartTown();
        // The source lies straight along positive Z, so the threat must read as UnitZ once it is
        // known and as zero before that.
        Game.nextInvadeSourcePos = new Vector3(0, 0, 1000);
        Run.Wait(10);

        // Peace, with the source chosen and no marker yet.
        Assert.Equal(
            (Vector3.Zero, false, (int)Game.invadeResTime, Game.isAlert),
            (Town.Threat, Town.IsWaveOn, Town.SecondsToWave, Town.IsAlertOn));

        Run.WaitUntil(() => NextInvadeTip.Instance.Exists(), 120);
        // A dot product above 0.99 between unit vectors allows about eight degrees of error.
        Assert.True(Vector3.Dot(Town.Threat, Vector3.UnitZ) > 0.99f, $"{Town.Threat}");
        Assert.Equal(((int)Game.invadeResTime, false), (Town.SecondsToWave, Town.IsAlertOn));

        Run.WaitUntil(() => Game.isInvading, 40);
        Run.Step();
        Assert.Equal((true, true), (Town.IsWaveOn, Town.IsAlertOn));
        Assert.True(Vector3.Dot(Town.Threat, Vector3.UnitZ) > 0.99f, $"{Town.Threat}");
    }

    [Fact]
    public void A_player_remembers_what_fell_until_the_revive_button_goes()
    {
        StartPeacefulTown();
        var house = Run.Raise(BuildingType.House5, new Vector3(12, 0, 25));
        // The player looks while the house still stands, so the loss is told from a change between
        // two looks.
        Town.Look();
        Assert.Equal(0, Town.Losses);

        house.GetKill();
        Run.Step(2);
        Town.Look();
        Assert.Equal(1, Town.Losses);
        Assert.Equal(new Vector3(12, 0, 25), Assert.Single(Town.Ruins).Centre);

        Hud.DoRevive();
        // The wait covers the button as well as the house, because the losses are forgotten when
        // the button goes.
        Run.WaitUntil(() => Standing(BuildingType.House5).Count > 0 && !Hud.ReviveButtonGO.IsActive, 2);
        Town.Look();
        Assert.Equal(0, Town.Losses);
        Assert.Empty(Town.Ruins);
    }
}
