namespace Hearthwall.Engine.Audio;

/// <summary>
/// A sound effect or a piece of music. Its length comes from its recipe, whether or not it is ever heard.
/// </summary>
public sealed class SoundClip
{
    private volatile float[]? samples;

    internal SoundClip(string name, Score score, bool isMusic)
    {
        Name = name;
        Score = score;
        IsMusic = isMusic;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length => Score.Seconds;

    internal Score Score { get; }

    /// <summary>Music is synthesised as it plays; an effect is synthesised once and kept.</summary>
    internal bool IsMusic { get; }

    /// <summary>An effect's one channel, or null until it has been synthesised.</summary>
    internal float[]? Samples
    {
        get => samples;
        set => samples = value;
    }

    /// <summary>The clip "Music/Name" or "Sfx/Name", or null if no recipe makes it.</summary>
    public static SoundClip? Find(string name) => SoundLibrary.Clips.GetValueOrDefault(name);
}
