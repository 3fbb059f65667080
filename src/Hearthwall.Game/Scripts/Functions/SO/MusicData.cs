/*
 * Holds the clips and volume multiplier for each musicState; Get loads the table on first use and
 * returns null for a state without an entry.
 */
namespace Hearthwall.Game;

/// <summary>The tracks that play in one music state.</summary>
public sealed class MusicData : ContentTable<MusicData, MusicState>, ITableEntry<MusicData, MusicState>
{
    public static List<MusicData> MusicData_list => entries;

    public static Dictionary<MusicState, MusicData> MusicData_dict => index;

    public MusicState musicState;
    public float volumeMultiplier = 1;
    public List<SoundClip> audioClips = [];

    public static MusicState KeyOf(MusicData entry) => entry.musicState;
}
