/*
 * Keys decorations by decorationType in the shared table, whose load throws if two entries have
 * the same type; the list and dictionary properties stay empty until that load.
 */
namespace Hearthwall.Game;

/// <summary>The definition of one kind of decoration.</summary>
public sealed class DecorationData : ContentTable<DecorationData, DecorationType>, ITableEntry<DecorationData, DecorationType>
{
    public static List<DecorationData> DecorationData_list => entries;

    public static Dictionary<DecorationType, DecorationData> DecorationData_dict => index;

    public DecorationType decorationType;
    public int abundance = 100;
    public float clearRange = 1;
    public Template[] prefabs = [];

    public static DecorationType KeyOf(DecorationData entry) => entry.decorationType;
}
