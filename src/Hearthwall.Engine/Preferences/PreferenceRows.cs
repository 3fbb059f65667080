namespace Hearthwall.Engine.Preferences;

/// <summary>Which row of a file holds each key. The store keeps it beside the values, so a save finds rows by number.</summary>
internal sealed class PreferenceRows
{
    /// <summary>Room for a large level, made beforehand, as the values have.</summary>
    public Dictionary<string, long> Of { get; } = new(Prefs.ExpectedKeys);

    /// <summary>The file is laid out in an older way or holds a key twice, and is to be written afresh.</summary>
    public bool IsOutOfDate { get; set; }

    public PreferenceRows Copy()
    {
        var copy = new PreferenceRows { IsOutOfDate = IsOutOfDate };
        foreach (var (key, row) in Of)
        {
            copy.Of[key] = row;
        }

        return copy;
    }
}
