namespace Hearthwall.Engine.Animation;

/// <summary>
/// Reads the text of a clip set. Times run from 0 to 1 through a clip, and a lone <c>#</c> starts a comment.
/// <code>
/// use Person                   # take another set's clips; a clip of the same name below replaces one
/// clip Attack 0.8 loop         # name, seconds, "loop" or "once"
///   event 0.5 OnAttackHit
///   ArmR turn 0: 0 0 0 | 0.4: -140 0 0 | 0.5: 30 0 0 | 1: 0 0 0    # piece, move/turn/scale, keys
/// </code>
/// Tracks of the same piece and channel add up, and those of pieces that a model lacks are ignored.
/// </summary>
internal sealed class ClipSetReader(string file)
{
    private readonly Dictionary<string, AnimationClip> clips = [];
    private AnimationClip? open;
    private int lineNumber;

    public Dictionary<string, AnimationClip> Read(string text)
    {
        foreach (var (number, words) in ContentText.Lines(text))
        {
            lineNumber = number;
            ReadLine(words);
        }

        return clips;
    }

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case ["use", var set]:
                Use(set);
                break;
            case ["clip", var name, var seconds, "loop" or "once"]:
                BeginClip(name, Number(seconds), loops: words[3] == "loop");
                break;
            case ["event", var at, var name]:
                AddEvent(new ClipEvent(Time(at), name));
                break;
            case [var piece, "move" or "turn" or "scale", _, ..]:
                AddTrack(new Track(piece, Enum.Parse<Channel>(words[1], ignoreCase: true), Keys(words[2..])));
                break;
            default:
                throw Problem($"'{string.Join(' ', words)}' is not a use, clip, event or track line");
        }
    }

    private void Use(string set)
    {
        if (!ContentFiles.Exists(ClipSet.PathOf(set)))
        {
            throw Problem($"there is no clip set '{set}'");
        }

        foreach (var (name, clip) in ClipSet.Find(set).Clips)
        {
            clips[name] = clip;
        }
    }

    private void BeginClip(string name, float seconds, bool loops)
    {
        Keep(new AnimationClip(name, seconds, loops, [], []));
        if (seconds <= 0)
        {
            throw Problem("a clip must last longer than 0 seconds");
        }
    }

    private void AddEvent(ClipEvent added)
    {
        var clip = OpenClip();
        Keep(clip with { Events = [.. clip.Events.Append(added).OrderBy(each => each.At)] });
    }

    private void AddTrack(Track added)
    {
        var clip = OpenClip();
        Keep(clip with { Tracks = [.. clip.Tracks, added] });
    }

    private AnimationClip OpenClip() => open ?? throw Problem("events and tracks belong under a clip line");

    private void Keep(AnimationClip clip) => clips[clip.Name] = open = clip;

    private (float At, Vector3 Value)[] Keys(string[] words)
    {
        var keys = string.Join(' ', words).Split('|').Select(Key).ToArray();
        if (keys.Zip(keys.Skip(1)).Any(pair => pair.First.At >= pair.Second.At))
        {
            throw Problem("keys must be in order of time");
        }

        return keys;
    }

    private (float At, Vector3 Value) Key(string text) =>
        ContentText.Words(text) is [[.. var at, ':'], var x, var y, var z]
            ? (Time(at), new Vector3(Number(x), Number(y), Number(z)))
            : throw Problem($"'{text.Trim()}' is not a key of the form 'time: x y z'");

    private float Time(string word) =>
        Number(word) is >= 0 and <= 1 and var at ? at : throw Problem($"the time {word} is not between 0 and 1");

    private float Number(string word) => ContentText.ParseNumber(word) ?? throw Problem($"'{word}' is not a number");

    private ContentException Problem(string problem) =>
        new(file, open is null ? $"line {lineNumber}" : $"{open.Name}, line {lineNumber}", problem);
}
