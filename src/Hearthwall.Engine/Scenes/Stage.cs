namespace Hearthwall.Engine.Scenes;

/// <summary>The loaded scenes. Loads and unloads are carried out at the start of the next frame.</summary>
public static class Stage
{
    private static List<Scene> additive = [];
    private static Queue<Scene> toAdd = new();
    private static Queue<Scene> toUnload = new();
    private static string? nextSceneName;
    private static Scene? underConstruction;

    /// <summary>The scene that was last loaded in place of another.</summary>
    public static Scene Active
    {
        get => field ??= new Scene("") { IsLoaded = true };
        private set;
    }

    /// <summary>The topmost entities of every loaded scene.</summary>
    public static IEnumerable<Entity> Roots => Kept.Roots.Concat(Active.Roots).Concat(additive.SelectMany(s => s.Roots));

    internal static Scene Kept => field ??= new Scene("Kept") { IsLoaded = true };

    internal static Scene SceneForNewRoots => underConstruction ?? Active;

    /// <summary>Replaces every loaded scene. Of several requests in one frame the last holds.</summary>
    public static void Load(string name) => nextSceneName = name;

    /// <summary>Adds one more instance of a scene beside the active one.</summary>
    public static Scene LoadAdditive(string name)
    {
        var scene = new Scene(name);
        toAdd.Enqueue(scene);
        return scene;
    }

    /// <summary>Removes an additive scene, even one that has not been built yet.</summary>
    public static void Unload(Scene scene)
    {
        if (scene != Active && scene != Kept)
        {
            scene.IsDiscarded = true;
            toUnload.Enqueue(scene);
        }
    }

    internal static void CarryOutRequests()
    {
        while (toUnload.TryDequeue(out var scene))
        {
            Empty(scene);
            additive.Remove(scene);
        }

        if (nextSceneName is { } name)
        {
            nextSceneName = null;
            EmptyAllButKept();
            Build(Active = new Scene(name));
        }

        while (toAdd.TryDequeue(out var scene))
        {
            if (!scene.IsDiscarded)
            {
                additive.RemoveAll(static loaded => loaded.Roots.Count == 0);
                additive.Add(scene);
                Build(scene);
            }
        }
    }

    internal static void Clear()
    {
        EmptyAllButKept();
        Empty(Kept);
    }

    private static void EmptyAllButKept()
    {
        additive.ForEach(Empty);
        additive.Clear();
        Empty(Active);
        toAdd.Clear();
    }

    private static void Empty(Scene scene)
    {
        while (scene.Roots.Count > 0)
        {
            scene.Roots[^1].DestroyNow();
        }

        scene.IsLoaded = false;
    }

    private static void Build(Scene scene)
    {
        underConstruction = scene;
        try
        {
            Runtime.Catalog.BuildScene(scene.Name);
        }
        finally
        {
            underConstruction = null;
        }

        // Everything is in place and active before the first component wakes.
        scene.IsLoaded = true;
        var roots = scene.Roots.ToArray();
        Array.ForEach(roots, root => root.PropagateActivity());
        Array.ForEach(roots, root => root.NotifyActivity());
    }
}
