namespace Hearthwall.Game;

/// <summary>One sound effect: its variants and its volume.</summary>
public record struct SfxPack()
{
    public SfxType sfxType;
    public List<SoundClip> audioClips = [];
    public float volumeMultiplier;
}
