namespace Hearthwall.Content.Scenes;

/// <summary>Shorthand for adding a child at a place and heading within its parent.</summary>
internal static class Placing
{
    public static Entity AddChild(this Entity parent, string name, Vector3 position, float yaw = 0)
    {
        var child = Entity.Create(name, parent);
        child.LocalPosition = position;
        child.LocalRotation = Rotations.Euler(0, yaw, 0);
        return child;
    }

    public static Entity AddScenery(this Entity parent, string model, Vector3 position = default, float yaw = 0)
    {
        var child = parent.AddChild(model, position, yaw);
        child.Add(new ModelRenderer { Model = Model.Find(model) });
        return child;
    }

    /// <summary>Where the centre of an attached building of one kind goes, and which way it then faces.</summary>
    public static void AddAttachPoint(this Entity parent, BuildingType kind, Vector3 position, float yaw)
    {
        // The pointer's trigger looks for this one; it has nothing to look for itself.
        var point = parent.AddChild("AffiliatedPos", position, yaw);
        point.Add(new CapsuleCollider { IsTrigger = true, NoticesTriggers = false, NoticedLayers = LayerMask.Of() });
        point.Add(new AffiliatedPos { buildingType = kind });
    }
}
