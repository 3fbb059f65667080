namespace Hearthwall.Engine.Navigation;

/// <summary>Takes the floors, blocks and ladders under its entity into the map, as they are at each rebuild.</summary>
public sealed class NavSurface : Component
{
    private readonly HashSet<NavShape> baked = [];
    private readonly List<NavShape> bakedInOrder = [];
    private readonly HashSet<NavShape> present = [];
    private bool isCleared;

    /// <summary>Drops what was baked, but lazily: a rebuild that follows pays only for what has changed.</summary>
    public void Clear()
    {
        isCleared = true;
        NavWorld.NoteCleared(this);
    }

    public void Rebuild()
    {
        isCleared = false;
        present.Clear();
        foreach (var geometry in NavGeometry.Live)
        {
            if (Holds(geometry.Entity))
            {
                Bake(geometry.Shape);
            }
        }

        DropAllButPresent();
    }

    internal void ApplyClear()
    {
        if (isCleared)
        {
            present.Clear();
            DropAllButPresent();
        }
    }

    protected override void OnDestroy() => Clear();

    /// <summary>What is about to be destroyed is left out, or a wall that fell this frame would block for good.</summary>
    private bool Holds(Entity? entity)
    {
        while (entity is { IsDoomed: false } && entity != Entity)
        {
            entity = entity.Parent;
        }

        return entity == Entity;
    }

    private void Bake(in NavShape shape)
    {
        present.Add(shape);
        if (baked.Add(shape))
        {
            bakedInOrder.Add(shape);
            NavWorld.StaleMap.Add(shape);
        }
    }

    private void DropAllButPresent()
    {
        for (var i = bakedInOrder.Count - 1; i >= 0; i--)
        {
            var shape = bakedInOrder[i];
            if (!present.Contains(shape))
            {
                baked.Remove(shape);
                bakedInOrder.RemoveAt(i);
                NavWorld.StaleMap.Remove(shape);
            }
        }
    }
}
