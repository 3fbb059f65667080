namespace Hearthwall.Game;

/// <summary>The moods of the music.</summary>
public enum MusicState
{
    None = 0,
    Null = 1,
    Peace = 10,
    FirstPeace = 11,
    Battle = 20,
    BossBattle = 21,
    EncounterBattle = 22,
    Lobby = 30,
    Win = 40,
    Lose = 50,
}
