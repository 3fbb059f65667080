namespace Hearthwall.Engine.Scenes;

/// <summary>One loading of a named scene, with the entities at its top.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>Built, and not unloaded since.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The scene of samples, which never wake.</summary>
    internal static Scene Nowhere => field ??= new Scene("");

    internal bool IsDiscarded { get; set; }

    internal List<Entity> Roots { get; } = [];
}
