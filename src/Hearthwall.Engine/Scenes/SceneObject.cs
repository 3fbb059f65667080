namespace Hearthwall.Engine.Scenes;

/// <summary>Something that can be destroyed while others still refer to it. Its fields stay readable afterwards.</summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destruction has been asked for, or has happened.</summary>
    public bool IsDoomed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame. Asking twice is harmless.</summary>
    public void Destroy()
    {
        if (!IsDoomed)
        {
            IsDoomed = true;
            Lifecycle.QueueDestruction(this);
        }
    }

    public abstract void DestroyNow();
}
