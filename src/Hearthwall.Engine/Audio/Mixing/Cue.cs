namespace Hearthwall.Engine.Audio;

/// <summary>
/// What one voice of the mixer should be doing. A new serial number starts the clip from its beginning.
/// </summary>
internal readonly record struct Cue(SoundClip? Clip, int Serial, Vector2 Gain, bool IsStopped = false);
