namespace Hearthwall.Engine.Graphics;

/// <summary>An immutable flat-shaded model, built from a <c>.model</c> text file and split into named pieces.</summary>
public sealed class Model
{
    [KeptAcrossRuns]
    private static readonly Lazy<ModelLibrary> Library = new(() =>
        new ModelLibrary(path => ContentFiles.Exists(path) ? ContentFiles.ReadText(path) : null));

    public Model(IReadOnlyList<ModelPiece> pieces, bool isScenery = false)
    {
        Pieces = pieces;
        IsScenery = isScenery;
        Bounds = ModelBounds.Around(pieces.SelectMany(piece => piece.Mesh.Vertices).Select(v => v.Position));
    }

    /// <summary>Parents come before their children; the first is always "Root".</summary>
    public IReadOnlyList<ModelPiece> Pieces { get; }

    /// <summary>Scenery stays upright, so it is built without undersides.</summary>
    public bool IsScenery { get; }

    public ModelBounds Bounds { get; }

    /// <summary>The model in "models/<paramref name="name"/>.model". A missing or faulty file throws.</summary>
    public static Model Find(string name) => Library.Value.Find(name);

    public static bool Exists(string name) => ContentFiles.Exists(PathOf(name));

    /// <summary>Builds the models of some folders ahead of their use. Any thread may call it.</summary>
    public static void Prepare(params string[] folders)
    {
        foreach (var folder in folders)
        {
            foreach (var file in ContentFiles.List($"models/{folder}", ".model"))
            {
                Find($"{folder}/{Path.GetFileNameWithoutExtension(file)}");
            }
        }
    }

    /// <summary>The index of the named piece, or -1.</summary>
    public int IndexOf(string pieceName)
    {
        for (var i = 0; i < Pieces.Count; i++)
        {
            if (Pieces[i].Name == pieceName)
            {
                return i;
            }
        }

        return -1;
    }

    internal static string PathOf(string name) => $"models/{name}.model";
}
