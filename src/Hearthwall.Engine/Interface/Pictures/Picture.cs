namespace Hearthwall.Engine.Interface;

/// <summary>Something an image can show. It has no pixels until it is drawn, and then as many as it needs.</summary>
public abstract class Picture(string path)
{
    [KeptAcrossRuns]
    private static readonly Dictionary<string, Picture?> Known = [];

    public string Path { get; } = path;

    /// <summary>The last part of the path.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>The picture's own size, which gives its shape.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>
    /// "Image/X/Y" is the drawing icons/X/Y.svg, "Portrait/M" the whole of the model M, and "Bust/M" its head and
    /// shoulders. Gives null if there is no such picture.
    /// </summary>
    public static Picture? Find(string path)
    {
        if (!Known.TryGetValue(path, out var picture))
        {
            Known[path] = picture = path.Split('/', 2) switch
            {
                ["Image", var name] => VectorPicture.Open(path, $"icons/{name}.svg"),
                ["Portrait", var model] => ModelPicture.Open(path, model, PortraitFraming.Whole),
                ["Bust", var model] => ModelPicture.Open(path, model, PortraitFraming.Bust),
                _ => null,
            };
        }

        return picture;
    }

    /// <summary>Draws the picture so that its longer side has this many pixels.</summary>
    public abstract Raster Rasterise(int pixels);
}
