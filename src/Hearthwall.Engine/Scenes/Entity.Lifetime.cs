namespace Hearthwall.Engine.Scenes;

// Being built, shown, hidden and destroyed, and telling the components of it.
public sealed partial class Entity
{
    private bool isUnderConstruction;
    private bool isLeaving;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself, and under active parents only.</summary>
    public bool IsActive { get; private set; }

    public static Entity Create(string name, Entity? parent = null)
    {
        var entity = BeginConstruction(name, parent);
        entity.EndConstruction();
        return entity;
    }

    public void SetActive(bool isActive)
    {
        if (isActive != ActiveSelf && !IsDestroyed)
        {
            ActiveSelf = isActive;
            NoteStructureChange();
            RefreshActivity();
        }
    }

    public void DestroyChildren()
    {
        foreach (var child in children)
        {
            child.Destroy();
        }
    }

    public override void DestroyNow()
    {
        if (!isLeaving)
        {
            Leave();
            MarkDestroyed();
            Detach();
        }
    }

    /// <summary>Makes an entity in which nothing wakes until <see cref="EndConstruction"/>.</summary>
    internal static Entity BeginConstruction(string name, Entity? parent)
    {
        var entity = CreateSample(name);
        entity.Attach(parent, Stage.SceneForNewRoots);
        return entity;
    }

    /// <summary>Makes an entity that belongs to no scene and never wakes.</summary>
    internal static Entity CreateSample(string name) => new(name) { isUnderConstruction = true };

    internal void EndConstruction()
    {
        isUnderConstruction = false;
        RefreshActivity();
    }

    /// <summary>Recomputes <see cref="IsActive"/> from here down, without running any callback.</summary>
    internal bool PropagateActivity()
    {
        // What a destroy callback puts under a leaving parent must not wake, for nothing would put it to sleep again.
        var hasLiveHome = Parent is null ? Scene.IsLoaded : Parent is { IsActive: true, isLeaving: false };
        var isActive = ActiveSelf && !isUnderConstruction && hasLiveHome;
        if (isActive == IsActive)
        {
            return false;
        }

        IsActive = isActive;
        foreach (var child in children)
        {
            child.PropagateActivity();
        }

        return true;
    }

    /// <summary>Lets the components from here down wake, enable or disable, parents first.</summary>
    internal void NotifyActivity()
    {
        for (var i = 0; i < components.Count; i++)
        {
            components[i].FollowEntity();
        }

        // A callback may move or destroy a sibling, so walk a copy.
        foreach (var child in children.ToArray())
        {
            child.NotifyActivity();
        }
    }

    private void RefreshActivity()
    {
        if (PropagateActivity())
        {
            NotifyActivity();
        }
    }

    private void Leave()
    {
        isLeaving = IsDoomed = true;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].Leave();
        }

        foreach (var child in children.ToArray())
        {
            child.Leave();
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        IsActive = false;
        foreach (var component in components)
        {
            component.MarkDestroyed();
        }

        foreach (var child in children)
        {
            child.MarkDestroyed();
        }
    }
}
