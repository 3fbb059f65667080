using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hearthwall.Engine.Scenes;

// Attaching and finding components, and passing news on to them.
public sealed partial class Entity
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>The callbacks that any of the components overrides.</summary>
    internal Callbacks Callbacks { get; private set; }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On an active entity it wakes within this call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Entity = this;
        components.Add(component);
        Callbacks |= component.Callbacks;
        NoteStructureChange();
        if ((component.Callbacks & Callbacks.AnyTrigger) != 0)
        {
            NotifyMoved();
        }

        component.FollowEntity();
        return component;
    }

    /// <summary>The first component of a kind, passing over one whose own removal has been asked for.</summary>
    /// <remarks>Inlined, the type test is one comparison; in code shared by all types it is a call.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get<T>()
        where T : class
    {
        foreach (var component in CollectionsMarshal.AsSpan(components))
        {
            if (component is T match && (IsDoomed || !component.IsDoomed))
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every component of a kind here and below, active or not, depth first.</summary>
    public List<T> GetInChildren<T>()
        where T : class
    {
        var found = new List<T>();
        GetInChildren(found);
        return found;
    }

    public void GetInChildren<T>(List<T> found)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in children)
        {
            child.GetInChildren(found);
        }
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        NoteStructureChange();
    }

    internal void NotifyContact(ContactPhase phase, Collider other)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsLive)
            {
                components[i].NotifyContact(phase, other);
            }
        }
    }

    private void NotifyRehomed(Entity? formerParent, bool keptWorld)
    {
        foreach (var component in components)
        {
            component.OnRehomed(formerParent, keptWorld);
        }
    }

    private void NotifyMoved()
    {
        if ((Callbacks & Callbacks.Moved) == 0)
        {
            return;
        }

        foreach (var component in components)
        {
            if ((component.Callbacks & Callbacks.Moved) != 0 && component.IsLive)
            {
                component.NotifyMoved();
            }
        }
    }
}
