using System.Collections.Concurrent;

namespace Hearthwall.Engine.Graphics;

/// <summary>Builds models from their text on first use and keeps them.</summary>
/// <param name="readFile">Gives the text at a content path, or null if there is no such file.</param>
public sealed class ModelLibrary(Func<string, string?> readFile)
{
    private const string PalettePath = "models/palette.txt";

    private readonly ConcurrentDictionary<string, Model> models = new();
    private Palette? palette;

    internal Palette Palette => palette ??= new Palette(RequireLines(PalettePath));

    public Model Find(string name) => models.GetOrAdd(name, static (key, library) => library.Build(key), this);

    internal ModelLine[]? ReadLines(string path) => readFile(path) is { } text ? ModelLine.Split(path, text) : null;

    private Model Build(string name) => new ModelReader(this).Read(RequireLines(Model.PathOf(name)));

    private ModelLine[] RequireLines(string path) =>
        ReadLines(path) ?? throw new ContentException(path, "the whole file", "it is missing");
}
