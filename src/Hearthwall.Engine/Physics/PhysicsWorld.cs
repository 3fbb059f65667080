namespace Hearthwall.Engine.Physics;

/// <summary>Ray casts and trigger notifications. A step looks only at the colliders that changed since the last.</summary>
public static partial class PhysicsWorld
{
    private static List<Body> changed = [];
    private static List<Body> newTriggers = [];
    private static float stepProgress;

    /// <summary>
    /// Finds the nearest collider along a ray. Triggers let it pass. The solids are filed for rays as soon as they
    /// change, and a solid's shape follows its entity when asked, so a ray waits for no filing of the grids.
    /// </summary>
    public static bool Raycast(Ray ray, float maxDistance, LayerMask layers, out RayHit hit)
    {
        hit = default;
        foreach (var (layer, bodies) in solidsByLayer)
        {
            if (!layers.Contains(layer))
            {
                continue;
            }

            foreach (var body in bodies)
            {
                if (body.Collider.Solid.Intersect(ray) is { } distance && distance <= maxDistance)
                {
                    maxDistance = distance;
                    hit = new RayHit(body.Collider, ray.PointAt(distance));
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
        FileForRays(body);
        if (!body.NeedsFiling)
        {
            body.NeedsFiling = true;
            toFile.Add(body);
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
        solids.Search(CellRange.Of(shifted), nearby);
        foreach (var body in nearby)
        {
            var other = body.Collider;
            if (other.Entity != collider.Entity && shifted.Overlaps(other.Solid))
            {
                return true;
            }
        }

        return false;
    }
}
