namespace Hearthwall.Engine.Scenes;

/// <summary>Everything that a program can load by name: its templates, scenes, materials and tables.</summary>
public sealed class Catalog
{
    private readonly Dictionary<string, Template> templates = [];
    private readonly Dictionary<string, Action> scenes = [];
    private readonly Dictionary<string, Material> materials = [];

    public TableCatalog Tables { get; } = new();

    /// <summary>Stores a template under a resource path; it is named after the path's last segment.</summary>
    public void AddTemplate(string path, Action<Entity> build) =>
        templates.Add(path, new Template(path[(path.LastIndexOf('/') + 1)..], build));

    /// <summary>Stores a scene: a function that creates its entities.</summary>
    public void AddScene(string name, Action build) => scenes.Add(name, build);

    /// <summary>Stores a material under its name, which is a resource path.</summary>
    public void AddMaterial(Material material) => materials.Add(material.Name, material);

    public Material? FindMaterial(string path) => materials.GetValueOrDefault(path);

    public Template? FindTemplate(string path) => templates.GetValueOrDefault(path);

    internal void BuildScene(string name) =>
        (scenes.GetValueOrDefault(name) ?? throw new InvalidOperationException($"There is no scene named '{name}'."))();
}
