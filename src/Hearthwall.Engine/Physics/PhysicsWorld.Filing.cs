using System.Runtime.InteropServices;

namespace Hearthwall.Engine.Physics;

// Keeps the grids in step with the colliders, lazily: a body that moves often between two queries is filed once.
// The rays' index changes only when a solid comes, goes or changes layer, and is kept in step at once.
public static partial class PhysicsWorld
{
    private static BodyGrid solids = new();
    private static BodyGrid triggers = new();

    /// <summary>The listening triggers, who hear of solids.</summary>
    private static BodyGrid hearingSolids = new();

    /// <summary>The listeners who hear of triggers, be they triggers themselves or not.</summary>
    private static BodyGrid hearingTriggers = new();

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
        if (cells == body.Cells && heard == body.Heard && body.Kind == body.FiledAs)
        {
            return;
        }

        var wantedStays = body.WantsStays;
        InGridsOf(body, static (grid, body, cells) => grid.Remove(body, cells));
        (body.Cells, body.Heard, body.FiledAs) = (cells, heard, body.Kind);
        InGridsOf(body, static (grid, body, cells) => grid.Add(body, cells));
        if (body.WantsStays && !wantedStays)
        {
            stayListeners.Add(body);
        }
        else if (wantedStays && !body.WantsStays)
        {
            stayListeners.RemoveSame(body);
        }
    }

    /// <summary>Acts on each grid in which the body is filed, under the cells it is filed under.</summary>
    private static void InGridsOf(Body body, Action<BodyGrid, Body, CellRange> act)
    {
        if (body.Cells is not { } cells)
        {
            return;
        }

        act(body.FiledAs.IsTrigger ? triggers : solids, body, cells);
        if (body.IsListening && body.FiledAs.IsTrigger)
        {
            act(hearingSolids, body, cells);
        }

        if (body.IsListening && body.FiledAs.HearsTriggers)
        {
            act(hearingTriggers, body, cells);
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
            solidsByLayer[old].RemoveSame(body);
        }

        body.RayLayer = layer;
        if (layer is { } now)
        {
            (CollectionsMarshal.GetValueRefOrAddDefault(solidsByLayer, now, out _) ??= []).Add(body);
        }
    }
}
