namespace Hearthwall.Engine.Audio;

/// <summary>A sound effect or a piece of music.</summary>
public sealed class SoundClip(string name, float length)
{
    public string Name => name;

    /// <summary>Seconds.</summary>
    public float Length => length;

    public static SoundClip? Find(string name) => null;
}
