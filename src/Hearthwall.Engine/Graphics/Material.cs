namespace Hearthwall.Engine.Graphics;

/// <summary>How a renderer is coloured, with any named values that it reads. Copy a shared one to change it.</summary>
public sealed class Material(string name)
{
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Texture?> textures = [];

    /// <summary>The material that every renderer starts with: it shows things in their own colours.</summary>
    public static Material Standard => field ??= new Material("Standard");

    public string Name { get; } = name;

    /// <summary>A colour laid over the model's own; alpha is how much of it.</summary>
    public Color Tint { get; init; }

    public static Material? Find(string path) => Runtime.Catalog.FindMaterial(path);

    public Material Copy()
    {
        var copy = new Material(Name) { Tint = Tint };
        foreach (var (property, value) in floats)
        {
            copy.floats[property] = value;
        }

        foreach (var (property, value) in textures)
        {
            copy.textures[property] = value;
        }

        return copy;
    }

    public void SetFloat(string property, float value) => floats[property] = value;

    public float GetFloat(string property, float fallback = 0) => floats.GetValueOrDefault(property, fallback);

    public void SetTexture(string property, Texture? value) => textures[property] = value;

    public Texture? GetTexture(string property) => textures.GetValueOrDefault(property);
}
