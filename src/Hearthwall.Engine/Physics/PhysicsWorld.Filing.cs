namespace Hearthwall.Engine.Physics;

// Keeps the grids in step with the colliders, lazily: a body that moves often between two queries is filed once.
// The rays' index changes only when a solid comes, goes or changes layer, and is kept in step at once.
public static partial class PhysicsWorld
{
    private static BodyGrid everything = new();
    private static BodyGrid listeners = new();
    private static Dictionary<Layer, List<Body>> solidsByLayer = [];
    private static List<Body> stayListeners = [];
    private static List<Body> toFile = [];

    private static void FileChangedBodies()
    {
        foreach (var body in toFile)
        {
            body.NeedsFiling = false;
            if (!body.TryNoteNewPresence())
            {
                continue;
            }

            FileInGrids(body);
            if (!body.NeedsContacts)
            {
                body.NeedsContacts = true;
                changed.Add(body);
            }
        }

        toFile.Clear();
    }

    private static void FileInGrids(Body body)
    {
        CellRange? cells = body.Collider.IsLive ? CellRange.Of(body.Collider.Solid) : null;
        var heard = body.Collider.Entity.Callbacks & Callbacks.AnyTrigger;
        if (cells == body.Cells && heard == body.Heard)
        {
            return;
        }

        var wantedStays = body.WantsStays;
        LeaveGrids(body);
        (body.Cells, body.Heard) = (cells, heard);
        EnterGrids(body);
        if (body.WantsStays && !wantedStays)
        {
            stayListeners.Add(body);
        }
        else if (wantedStays && !body.WantsStays)
        {
            stayListeners.Remove(body);
        }
    }

    private static void EnterGrids(Body body)
    {
        if (body.Cells is { } cells)
        {
            everything.Add(body, cells);
            if (body.IsListening)
            {
                listeners.Add(body, cells);
            }
        }
    }

    private static void LeaveGrids(Body body)
    {
        if (body.Cells is { } cells)
        {
            everything.Remove(body, cells);
            if (body.IsListening)
            {
                listeners.Remove(body, cells);
            }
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
