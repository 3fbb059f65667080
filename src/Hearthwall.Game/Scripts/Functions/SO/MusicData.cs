namespace Hearthwall.Game;

/// <summary>The tracks that play in one music state.</summary>
public sealed class MusicData : DataAsset
{
    public static List<MusicData> MusicData_list = [];
    public static Dictionary<MusicState, MusicData> MusicData_dict = [];
    public static bool isLoad;

    public MusicState musicState;
    public float volumeMultiplier = 1;
    public List<SoundClip> audioClips = [];

    public static void Load(string folder)
    {
        TableLoader.Fill(folder, MusicData_list, MusicData_dict, it => it.musicState);
        isLoad = true;
    }

    public static MusicData? Get(MusicState type) => TableLoader.Find(isLoad, Load, MusicData_dict, type);
}
