/*
 * Finds the building a component belongs to by climbing to the nearest entity named with
 * "BuildingPack", or the topmost one if none matches, and caches it.
 */
namespace Hearthwall.Game;

/// <summary>A component somewhere under a building's root.</summary>
public abstract class BuildingPart : Component
{
    public BuildingFunction? buFunIns;

    public BuildingFunction buFun => buFunIns ??= FindRoot().Require<BuildingFunction>();

    private Entity FindRoot()
    {
        var entity = Entity;
        while (!entity.Name.Contains("BuildingPack", StringComparison.Ordinal) && entity.Parent is { } parent)
        {
            entity = parent;
        }

        return entity;
    }
}
