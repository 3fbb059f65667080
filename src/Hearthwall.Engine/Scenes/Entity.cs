namespace Hearthwall.Engine.Scenes;

/// <summary>An object of a scene: a name, a place in a hierarchy and in the world, and components.</summary>
public sealed partial class Entity : SceneObject
{
    private readonly List<Entity> children = [];
    private Scene? rootScene;

    private Entity(string name) => Name = name;

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Layer Layer
    {
        get;
        set
        {
            field = value;
            NotifyMoved();
        }
    }

    public Entity? Parent { get; private set; }

    public IReadOnlyList<Entity> Children => children;

    /// <summary>The scene of the topmost ancestor.</summary>
    public Scene Scene => Parent?.Scene ?? rootScene ?? Scene.Nowhere;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { children: var siblings } && SiblingIndex != value)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Parent.NoteStructureChange();
                NotifyRehomed(Parent, keptWorld: true);
            }
        }
    }

    /// <summary>Grows whenever something at or below this entity is added, removed, reordered, shown or hidden.</summary>
    public int StructureVersion { get; private set; }

    /// <summary>The first entity of that name in the loaded scenes, roots before their descendants.</summary>
    public static Entity? Find(string name) =>
        Stage.Roots.FirstOrDefault(root => root.Name == name)
        ?? Stage.Roots.Select(root => root.FindDescendant(name)).FirstOrDefault(found => found is not null);

    public Entity? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public Entity? FindDescendant(string name)
    {
        var found = FindChild(name);
        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = children[i].FindDescendant(name);
        }

        return found;
    }

    public void SetParent(Entity? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var (scene, formerParent) = (Scene, Parent);
        Detach();
        Attach(parent, scene);
        Invalidate();
        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = Divide(scale, parent?.WorldScale ?? Vector3.One);
        }

        NotifyRehomed(formerParent, keepWorld);
        RefreshActivity();
    }

    /// <summary>Moves this entity out of its scene, so that no scene load destroys it.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        if (rootScene != Stage.Kept)
        {
            Detach();
            Attach(null, Stage.Kept);
        }
    }

    public override string ToString() => Name;

    private void Attach(Entity? parent, Scene sceneIfRoot)
    {
        Parent = parent;
        rootScene = parent is null ? sceneIfRoot : null;
        (parent?.children ?? sceneIfRoot.Roots).Add(this);
        parent?.NoteStructureChange();
    }

    private void Detach()
    {
        // Short-lived objects come last, so search from the end.
        if ((Parent?.children ?? rootScene?.Roots) is { } siblings && siblings.LastIndexOfSame(this) is >= 0 and var index)
        {
            siblings.RemoveAt(index);
        }

        Parent?.NoteStructureChange();
    }

    private void NoteStructureChange()
    {
        for (var entity = this; entity is not null; entity = entity.Parent)
        {
            entity.StructureVersion++;
        }
    }
}
