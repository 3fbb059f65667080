namespace Hearthwall.Engine.Audio;

/// <summary>The clips that the recipes in content/audio describe.</summary>
[KeptAcrossRuns]
public static class SoundLibrary
{
    private static readonly Lazy<OrderedDictionary<string, SoundClip>> Loaded = new(Load);

    internal static OrderedDictionary<string, SoundClip> Clips => Loaded.Value;

    /// <summary>
    /// Reads the recipes and synthesises every effect, on the calling thread. A host with a device calls it once,
    /// off the game's thread; music needs no preparing.
    /// </summary>
    public static void Prepare()
    {
        var renderer = new EffectRenderer();
        foreach (var clip in Clips.Values.Where(clip => !clip.IsMusic))
        {
            clip.Samples ??= renderer.Render(clip.Score);
        }
    }

    private static OrderedDictionary<string, SoundClip> Load()
    {
        var ensemble = new Ensemble(
            Read<InstrumentRecipe>("audio/instruments.yaml"), Read<ChordRecipe>("audio/chords.yaml"));
        OrderedDictionary<string, SoundClip> clips = [];

        void Add(Recipe recipe, SoundClip clip)
        {
            if (!clips.TryAdd(clip.Name, clip))
            {
                throw recipe.Fault($"there is already a clip '{clip.Name}'");
            }
        }

        foreach (var effect in ContentFiles.List("audio/effects", ".yaml").SelectMany(Read<EffectRecipe>))
        {
            foreach (var (name, score) in effect.Compose(ensemble))
            {
                Add(effect, new SoundClip($"Sfx/{name}", score, isMusic: false));
            }
        }

        foreach (var piece in ContentFiles.List("audio/music", ".yaml").SelectMany(Read<MusicRecipe>))
        {
            Add(piece, new SoundClip($"Music/{piece.name}", piece.Compose(ensemble), isMusic: true));
        }

        return clips;
    }

    private static List<T> Read<T>(string file)
        where T : Recipe, new() => Recipe.Read<T>(file, ContentFiles.ReadText(file));
}
