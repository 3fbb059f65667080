/*
 * Loads animation clip sets by name, reading and parsing a file through ClipSetReader when Find is
 * first asked for it and handing the same set to later callers.
 */
namespace Hearthwall.Engine.Animation;

/// <summary>The clips of one file under <c>content/animations</c>; <see cref="ClipSetReader"/> has the format.</summary>
public sealed class ClipSet
{
    [KeptAcrossRuns]
    private static readonly Dictionary<string, ClipSet> Loaded = [];

    private readonly string file;

    private ClipSet(string file, Dictionary<string, AnimationClip> clips)
    {
        this.file = file;
        Clips = clips;
    }

    public IReadOnlyDictionary<string, AnimationClip> Clips { get; }

    public AnimationClip this[string clip] =>
        Clips.GetValueOrDefault(clip) ?? throw new ContentException(file, clip, "there is no such clip");

    public static string PathOf(string name) => $"animations/{name}.anim";

    public static ClipSet Find(string name)
    {
        if (!Loaded.TryGetValue(name, out var set))
        {
            var file = PathOf(name);
            // The set is stored only once parsing has succeeded, so a file that throws is read
            // again at the next request. Parse itself never touches the cache.
            Loaded[name] = set = Parse(file, ContentFiles.ReadText(file));
        }

        return set;
    }

    public static ClipSet Parse(string file, string text) => new(file, new ClipSetReader(file).Read(text));
}
