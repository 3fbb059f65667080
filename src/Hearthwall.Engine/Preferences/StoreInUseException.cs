namespace Hearthwall.Engine.Preferences;

/// <summary>Another process has the preferences open.</summary>
public sealed class StoreInUseException(string folder)
    : IOException($"The game is already running: another copy is using the saves in {folder}.");
