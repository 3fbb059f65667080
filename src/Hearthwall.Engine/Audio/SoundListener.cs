namespace Hearthwall.Engine.Audio;

/// <summary>The place from which positioned sounds are heard.</summary>
public sealed class SoundListener : Component;
