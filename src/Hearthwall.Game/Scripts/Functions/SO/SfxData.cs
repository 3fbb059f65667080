namespace Hearthwall.Game;

/// <summary>The table of sound effects. Only the first asset of this type counts.</summary>
public sealed class SfxData : DataAsset
{
    public static List<SfxData> SfxData_list = [];
    public static Dictionary<SfxType, SfxPack> data_dict = [];
    public static bool isLoad;

    private static readonly SfxPack Silence = new();

    public float sfxVolumeMultiplier = 1;
    public List<SfxPack> data = [];

    public static void Load(string folder)
    {
        if (TableLoader.Fill(folder, SfxData_list))
        {
            SfxData_list[0].data.ForEach(pack => data_dict[pack.sfxType] = pack);
        }

        isLoad = true;
    }

    /// <summary>The pack of a sound, or an empty one if the table lacks it.</summary>
    public static SfxPack Get(SfxType type)
    {
        TableLoader.Ensure(isLoad, Load);
        return data_dict.GetValueOrDefault(type, Silence);
    }

    public static float GetVolume() => TableLoader.All(isLoad, Load, SfxData_list)[0].sfxVolumeMultiplier;
}
