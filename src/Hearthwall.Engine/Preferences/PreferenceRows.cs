namespace Hearthwall.Engine.Preferences;

/// <summary>Which row of a file holds each key. The store keeps it beside the values, so a save finds rows by number.</summary>
internal sealed class PreferenceRows
{
    public Dictionary<string, long> Of { get; private set; } = [];

    /// <summary>The file is laid out in an older way or holds a key twice, and is to be written afresh.</summary>
    public bool IsOutOfDate { get; set; }

    /// <summary>Learns of a transaction that has been made.</summary>
    public void Take(Dictionary<string, long> added, List<string> removed)
    {
        if (Of.Count == 0)
        {
            Of = added;
        }
        else
        {
            foreach (var (key, row) in added)
            {
                Of[key] = row;
            }
        }

        foreach (var key in removed)
        {
            Of.Remove(key);
        }
    }
}
