namespace Hearthwall.Engine.Preferences;

/// <summary>How a store came by the values it read.</summary>
public enum PreferenceRecovery
{
    /// <summary>From its main file, or there was nothing yet to read.</summary>
    None,

    /// <summary>The main file was missing or damaged, and the spare copy of the last save stood in for it.</summary>
    FromSpare,

    /// <summary>Both files were damaged or missing: nothing could be read, and what was found has been kept aside.</summary>
    Lost,
}
