namespace Hearthwall.Engine.Physics;

/// <summary>The physics world's books on one collider.</summary>
internal sealed class Body(Collider collider)
{
    private (Solid Shape, Layer Layer, BodyKind Kind, Callbacks Callbacks)? presence;

    public Collider Collider => collider;

    /// <summary>The bodies that this one's entity has been told it overlaps, oldest first.</summary>
    public List<Body> Noticed => field ??= [];

    /// <summary>The bodies that hold this one in their <see cref="Noticed"/>.</summary>
    public List<Body> NoticedBy => field ??= [];

    /// <summary>The cells it is filed under; null while it is out of the world.</summary>
    public CellRange? Cells { get; set; }

    /// <summary>The layer under which rays find it; null for a trigger or while it is out of the world.</summary>
    public Layer? RayLayer { get; set; }

    /// <summary>The trigger callbacks that its entity had when it was last filed.</summary>
    public Callbacks Heard { get; set; }

    /// <summary>What it was last filed as.</summary>
    public BodyKind FiledAs { get; set; }

    /// <summary>What it is now: a trigger or a solid, and whether its entity hears of triggers.</summary>
    public BodyKind Kind => new(collider.IsTrigger, collider.NoticesTriggers);

    public bool IsListening => Heard != Callbacks.None;

    public bool WantsStays => Cells is not null && (Heard & Callbacks.TriggerStay) != 0;

    public bool NeedsFiling { get; set; }

    public bool NeedsContacts { get; set; }

    /// <summary>Scratch marks that let a search or a comparison visit each body once.</summary>
    public int SearchMark { get; set; }

    public int ContactMark { get; set; }

    /// <summary>False when the body is as it was last filed, as a capsule is that has only turned on the spot.</summary>
    public bool TryNoteNewPresence()
    {
        var (former, entity) = (presence, collider.Entity);
        presence = collider.IsLive ? (collider.Solid, entity.Layer, Kind, entity.Callbacks) : null;
        return presence != former;
    }

    public bool Notices(Body other)
    {
        var theirs = other.Collider;
        return Kind.Hears(other.Kind)
            && collider.IsLive && theirs.IsLive && theirs.Entity != collider.Entity
            && collider.NoticedLayers.Contains(theirs.Entity.Layer)
            && collider.Solid.Overlaps(theirs.Solid);
    }
}
