namespace Hearthwall.Engine.Physics;

/// <summary>Ray casts and trigger notifications. A step looks only at the colliders that changed since the last.</summary>
public static partial class PhysicsWorld
{
    private static BodyGrid everything = new();
    private static BodyGrid listeners = new();
    private static Dictionary<Layer, List<Body>> solidsByLayer = [];
    private static List<Body> stayListeners = [];
    private static List<Body> toFile = [];
    private static List<Body> changed = [];
    private static List<Body> newTriggers = [];
    private static float stepProgress;

    /// <summary>Finds the nearest collider along a ray. Triggers let it pass.</summary>
    public static bool Raycast(Ray ray, float maxDistance, LayerMask layers, out RayHit hit)
    {
        FileChangedBodies();
        hit = default;
        foreach (var (layer, solids) in solidsByLayer)
        {
            if (!layers.Contains(layer))
            {
                continue;
            }

            foreach (var body in solids)
            {
                if (body.Collider.Solid.Intersect(ray) is { } distance && distance <= maxDistance)
                {
                    maxDistance = distance;
                    hit = new RayHit(body.Collider, ray.PointAt(distance), distance);
                }
            }
        }

        return hit.Collider is not null;
    }

    /// <summary>Tells one collider's entity now what has entered and left it, without waiting for the next step.</summary>
    public static void Refresh(Collider trigger)
    {
        FileChangedBodies();
        ReviewNoticed(trigger.Body);
        Deliver();
    }

    internal static void NoteChange(Body body)
    {
        if (!body.NeedsFiling)
        {
            body.NeedsFiling = true;
            toFile.Add(body);
        }

        if (!body.NeedsContacts)
        {
            body.NeedsContacts = true;
            changed.Add(body);
        }
    }

    internal static void NoteNewTrigger(Body body) => newTriggers.Add(body);

    internal static void Step()
    {
        // A step can outlast a short-lived trigger, so each new one gets a pass of its own.
        for (var i = 0; i < newTriggers.Count; i++)
        {
            Refresh(newTriggers[i].Collider);
        }

        newTriggers.Clear();

        // The step's length changes from frame to frame, so the remainder is carried as a share of a step.
        stepProgress += Clock.Delta / Clock.PhysicsStep;
        if (stepProgress >= 1)
        {
            stepProgress %= 1;
            FileChangedBodies();
            ReviewChangedBodies();
            Deliver();
        }
    }

    /// <summary>Whether a collider, shifted by an offset, would overlap a solid one.</summary>
    internal static bool IsBlocked(Collider collider, Vector3 offset)
    {
        FileChangedBodies();
        var shifted = collider.Solid with { Center = collider.Solid.Center + offset };
        everything.Search(CellRange.Of(shifted), nearby);
        return nearby.Exists(other =>
            other.Collider is { IsTrigger: false } solid && solid.Entity != collider.Entity && shifted.Overlaps(solid.Solid));
    }

    private static void FileChangedBodies()
    {
        foreach (var body in toFile)
        {
            body.NeedsFiling = false;
            FileInGrids(body);
            FileForRays(body);
        }

        toFile.Clear();
    }

    private static void FileInGrids(Body body)
    {
        CellRange? cells = body.Collider.IsLive ? CellRange.Of(body.Collider.Solid) : null;
        if (cells == body.Cells)
        {
            return;
        }

        var callbacks = body.Collider.Entity.Callbacks;
        var wantsStay = (callbacks & Callbacks.TriggerStay) != 0;
        if (body.Cells is { } old)
        {
            everything.Remove(body, old);
            if (body.IsListening)
            {
                listeners.Remove(body, old);
            }
        }
        else if (wantsStay)
        {
            stayListeners.Add(body);
        }

        body.Cells = cells;
        body.IsListening = wantsStay || (callbacks & Callbacks.TriggerEnterOrExit) != 0;
        if (cells is { } now)
        {
            everything.Add(body, now);
            if (body.IsListening)
            {
                listeners.Add(body, now);
            }
        }
        else if (wantsStay)
        {
            stayListeners.Remove(body);
        }
    }

    private static void FileForRays(Body body)
    {
        Layer? layer = body.Collider is { IsLive: true, IsTrigger: false } ? body.Collider.Entity.Layer : null;
        if (layer == body.RayLayer)
        {
            return;
        }

        if (body.RayLayer is { } old)
        {
            solidsByLayer[old].Remove(body);
        }

        body.RayLayer = layer;
        if (layer is { } now)
        {
            solidsByLayer.TryAdd(now, []);
            solidsByLayer[now].Add(body);
        }
    }
}
