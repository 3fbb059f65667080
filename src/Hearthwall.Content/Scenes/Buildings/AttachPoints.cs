using Hearthwall.Content.Templates;

namespace Hearthwall.Content.Scenes;

/// <summary>The points at which walls, gates and towers snap to one another.</summary>
internal static class AttachPoints
{
    /// <summary>Where the centre of an attached building of one kind goes, and which way it then faces.</summary>
    public static void AddAttachPoint(this Entity parent, BuildingType kind, Vector3 position, float yaw)
    {
        // The pointer's trigger looks for this one; it has nothing to look for itself.
        var point = parent.AddChild("AffiliatedPos", position, yaw);
        point.Add(new CapsuleCollider { IsTrigger = true, NoticesTriggers = false, NoticedLayers = LayerMask.Of() });
        point.Add(new AffiliatedPos { buildingType = kind });
    }
}
