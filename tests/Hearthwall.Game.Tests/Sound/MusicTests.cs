/*
 * Follows the music manager through waves, state changes and track ends by reading the one sound
 * source that it currently plays through. Tests set a state or bring on a wave, let simulated time
 * pass, and compare clip and volume at chosen points of a fade. AssertPlaying describes a settled
 * state, so it is called only once any fade has had time to finish.
 */
namespace Hearthwall.Game.Tests.Sound;

public sealed class MusicTests : GameTest
{
    private static MusicManager Music => MusicManager.Instance;

    private static SoundSource Player => Music.currentMusic;

    [Fact]
    public void A_wave_is_announced_by_a_hush_and_its_end_fades_back_to_peace()
    {
        StartPeacefulTown();
        Run.Wait(5);
        AssertPlaying(MusicState.FirstPeace);
        var full = Player.Volume;

        // Puts the wave 4 s away, near enough for the hush, during which the state is Null. Half
        // volume after 1 s means a fade of 2 s.
        Game.invadeTimeLimit = Game.invadeTimer + 4;
        Run.WaitUntil(() => Music.nowState == MusicState.Null);
        Run.Wait(1);
        Assert.Equal(full / 2, Player.Volume, 0.03f);

        Run.WaitUntil(() => Game.isInvading);
        Run.Wait(4);
        AssertPlaying(MusicState.Battle);

        // KillInvaders stands first so that it acts at every check; the state is looked at only
        // once the invasion is over.
        Run.WaitUntil(() => KillInvaders() && Music.nowState == MusicState.Peace, 60);
        Run.Wait(2.1f);
        AssertPlaying(MusicState.Peace);
    }

    [Theory]
    [InlineData(MusicState.Battle, 2, true)]
    [InlineData(MusicState.EncounterBattle, 1, true)]
    [InlineData(MusicState.Peace, 2, false)]
    public void A_change_fades_out_even_when_paused_and_only_battles_fade_in(MusicState state, float fade, bool fadesIn)
    {
        Run.ReachLobby();
        Game.SetPause(true);
        var (lobbyTrack, full) = (Music.nowClip, Player.Volume);

        Music.SetState(state);
        Run.Wait(fade / 2);
        Assert.Same(lobbyTrack, Player.Clip);
        Assert.Equal(full / 2, Player.Volume, 0.03f);

        // This ends 1 s after the old track has faded out: a battle is then halfway through its 2
        // s fade-in, while peace is already at full volume.
        Run.Wait(fade / 2 + 1);
        Assert.Equal(fadesIn ? Music.volume / 2 : Music.volume, Player.Volume, 0.03f);
        Run.Wait(1.1f);
        AssertPlaying(state);
    }

    [Fact]
    public void Another_track_follows_after_a_short_silence_but_nothing_follows_a_victory()
    {
        Run.ReachLobby();
        // Coarse frames get through whole tracks in fewer steps; the 0.15 s tolerance below leaves
        // room for one frame of 0.1 s.
        Run.FrameSeconds = 0.1f;
        Music.SetState(MusicState.Peace);
        Run.Wait(3);
        for (var i = 0; i < 5; i++)
        {
            var previous = Music.nowClip;
            Run.WaitUntil(() => !Player.IsPlaying, 200);
            var silentFrom = Clock.RealNow;
            Run.WaitUntil(() => Player.IsPlaying);
            Assert.Equal(1.5f, Clock.RealNow - silentFrom, 0.15f);
            Assert.NotSame(previous, Music.nowClip);
        }

        Music.SetState(MusicState.Win);
        Run.Wait(3);
        AssertPlaying(MusicState.Win);
        Run.WaitUntil(() => !Player.IsPlaying, 15);
        Assert.False(Run.TryWaitUntil(() => Player.IsPlaying, 10));
    }

    [Fact]
    public void A_track_begun_in_the_silence_between_two_is_not_cut_off_when_that_silence_would_have_ended()
    {
        Run.ReachLobby();
        Music.SetState(MusicState.Peace);
        Run.Wait(5);
        Player.Stop();
        Run.Wait(0.5f);

        // With nothing playing there is nothing to fade out, so the battle clip is in place when
        // the call returns. The wait then passes the moment, 1.5 s after the stop, when the
        // silence would have ended and another track begun.
        Music.SetState(MusicState.Battle);
        var battleTrack = Player.Clip;
        Run.Wait(2);

        AssertPlaying(MusicState.Battle);
        Assert.Same(battleTrack, Player.Clip);
    }

    [Fact]
    public void Every_mood_has_music_and_every_effect_a_short_sound_of_its_own()
    {
        Run.ReachLobby();
        var moods = Enum.GetValues<MusicState>().Except([MusicState.None, MusicState.Null]);
        var packs = Enum.GetValues<SfxType>().Except([SfxType.None]).Select(SfxData.Get).ToList();

        Assert.All(moods, mood => Assert.NotEmpty(TracksOf(mood)));
        Assert.All([MusicState.Peace, MusicState.Battle], mood => Assert.True(TracksOf(mood).Count(IsLong) >= 2));
        Assert.All(packs, pack => Assert.True(pack is { audioClips.Count: > 0, volumeMultiplier: > 0 }));
        // No clip may appear twice, whether in two packs or within one.
        Assert.Distinct(packs.SelectMany(pack => pack.audioClips));
        Assert.All(packs.SelectMany(pack => pack.audioClips), clip => Assert.InRange(clip.Length, 0.03f, 2));
    }

    private static bool IsLong(SoundClip track) => track.Length >= 60;

    private static List<SoundClip> TracksOf(MusicState state) => MusicData.Get(state)!.audioClips;

    private static void AssertPlaying(MusicState state)
    {
        Assert.Equal(state, Music.nowState);
        Assert.True(Player.IsPlaying);
        Assert.Contains(Player.Clip, TracksOf(state));
        Assert.Equal(Music.volume, Player.Volume, 0.001f);
    }

    private bool KillInvaders()
    {
        // The count is put at its threshold before each tap of Delete, and the result is read
        // after the tap, so one call can both end the invasion and report it.
        Game.adminKeyCnt = Game.adminKeyCntTh;
        if (Game.isInvading)
        {
            Hands.Tap(Key.Delete);
        }

        return !Game.isInvading;
    }
}
