/*
 * Interprets a model's lines recursively and builds the finished model from them. ReadBlock
 * dispatches on each keyword; groups, definitions and included files go through Include, which
 * calls ReadBlock again with a new Scope for each copy. Scope carries what depends on nesting,
 * while the piece list and the current index are shared by the whole run. That state is not reset,
 * so a reader serves one call of Read.
 */
using System.Collections.Immutable;

namespace Hearthwall.Engine.Graphics;

/// <summary>Follows the lines of one model, and of those it includes, collecting shapes into pieces.</summary>
internal sealed class ModelReader(ModelLibrary library)
{
    private const int DeepestNesting = 24;

    private readonly List<Draft> pieces = [new("Root", -1, Vector3.Zero, [])];
    /// <summary>
    /// Index of the piece that receives new shapes; it starts at the root.
    /// </summary>
    private int current;

    public Model Read(ModelLine[] lines)
    {
        ReadBlock(lines, new Scope(Matrix4x4.Identity, [], [], 0));
        // Looks through this model's own lines, nested blocks included, but not through the files
        // it uses. Meshes are built only now because hiding a face needs the flag and all the
        // shapes of its piece.
        var isScenery = lines.Any(line => line.Keyword == "scenery");
        var built = pieces.Select(piece =>
            new ModelPiece(piece.Name, piece.Parent, piece.Pivot, MeshBuilder.Build(piece.Shapes, isScenery)));
        return new Model([.. built], isScenery);
    }

    /// <summary>The lines between the one at <paramref name="index"/> and its "end", where the index is left.</summary>
    private static ModelLine[] TakeBody(ModelLine[] lines, ref int index)
    {
        var start = index;
        for (var open = 0; index < lines.Length; index++)
        {
            // The opening line counts itself: group, group, end, end runs 1, 2, 1, 0. Stopping on
            // the matching "end" lets the caller's loop step past it.
            open += lines[index].Keyword switch { "group" or "define" => 1, "end" => -1, _ => 0 };
            if (open == 0)
            {
                return lines[(start + 1)..index];
            }
        }

        throw lines[start].Error($"this '{lines[start].Keyword}' has no 'end'");
    }

    private static Dictionary<string, string> ReadSwaps(ModelLine line)
    {
        var swaps = new Dictionary<string, string>();
        foreach (var pair in line.Word("swap")?.Split(',') ?? [])
        {
            // TryAdd fails if one line swaps the same name twice, since only one replacement could
            // apply.
            if (pair.Split('=') is not [var old, var replacement] || !swaps.TryAdd(old, replacement))
            {
                throw line.Error($"'{pair}' is not a new swap of the form old=new");
            }
        }

        return swaps;
    }

    private void ReadBlock(ModelLine[] lines, Scope scope)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            switch (line.Keyword)
            {
                case "scenery":
                    break;
                case "piece":
                    OpenPiece(line, scope);
                    break;
                case "define":
                    // Nested groups share this dictionary, so a definition made inside a group
                    // stays visible after it. Defining a name again replaces the earlier body.
                    scope.Definitions[line.Argument(1, "a name")] = TakeBody(lines, ref i);
                    break;
                case "group":
                    Include(TakeBody(lines, ref i), line, scope);
                    break;
                case "use":
                    Use(line, scope);
                    break;
                case "end":
                    throw line.Error("this 'end' closes nothing");
                default:
                    AddShape(line, scope);
                    break;
            }

            // Must follow the switch, because words count as read only once the handlers have
            // looked them up.
            line.RejectUnreadWords();
        }
    }

    private void OpenPiece(ModelLine line, Scope scope)
    {
        var name = line.Argument(1, "a name");
        var parentName = line.Word("in") ?? "Root";
        var pivot = Vector3.Transform(line.Point("pivot") ?? Vector3.Zero, scope.Transform);
        // Naming an existing piece reopens it, so copies of a body add to the same piece. The
        // first parent and pivot stand; the options above are still read, so that repeating them
        // is no error.
        current = pieces.FindIndex(piece => piece.Name == name);
        if (current >= 0)
        {
            return;
        }

        var parent = pieces.FindIndex(piece => piece.Name == parentName);
        if (parent < 0)
        {
            throw line.Error($"the piece '{parentName}' must come before its children");
        }

        // Appending after the parent was found keeps each parent's index below its child's.
        current = pieces.Count;
        pieces.Add(new Draft(name, parent, pivot, []));
    }

    private void Use(ModelLine line, Scope scope)
    {
        var name = line.Argument(1, "a model or definition");
        // A definition takes precedence over a model file of the same name.
        if (scope.Definitions.TryGetValue(name, out var definition))
        {
            Include(definition, line, scope);
            return;
        }

        var file = library.ReadLines(Model.PathOf(name)) ?? throw line.Error($"there is no model '{name}'");
        // The file starts without the caller's definitions, but inherits its transform, swaps and
        // depth.
        Include(file, line, scope with { Definitions = [] });
    }

    private void Include(ModelLine[] body, ModelLine line, Scope scope)
    {
        // Groups and definitions count towards the depth as well as files, and the limit turns
        // endless recursion into an error.
        if (scope.Depth >= DeepestNesting)
        {
            throw line.Error("this model includes itself");
        }

        var outerPiece = current;
        // The newest layer lies on top and is enumerated first, so inner swaps apply before outer
        // ones. Push leaves the outer scope's stack unchanged, so nothing needs popping.
        var swaps = scope.Swaps.Push(ReadSwaps(line));
        foreach (var copy in CopyPlacement.Read(line, Vector3.Zero))
        {
            ReadBlock(body, new Scope(copy * scope.Transform, swaps, scope.Definitions, scope.Depth + 1));
            // A piece opened in the body ends with it, so each copy and the line after the block
            // start in the outer piece.
            current = outerPiece;
        }
    }

    private void AddShape(ModelLine line, Scope scope)
    {
        var shape = Shapes.Read(line);
        var colour = Paint(line.Argument(1, "a colour"));
        var fade = line.Word("fade") is { } fadeName ? Paint(fadeName) : colour;
        Vector4? top = line.Word("top") is { } topName ? Paint(topName) : null;
        var mottle = line.Number("mottle", 0);
        // The centre is measured before placement, so "mid" puts the middle of the untransformed
        // shape at its point.
        foreach (var copy in CopyPlacement.Read(line, ModelBounds.Around(shape.Corners).Center))
        {
            var placed = shape.Transformed(copy * scope.Transform);
            pieces[current].Shapes.Add(new PaintedShape(placed, colour, fade, top, mottle));
        }

        Vector4 Paint(string word) => library.Palette.Resolve(word, scope.Swaps, line);
    }

    private sealed record Draft(string Name, int Parent, Vector3 Pivot, List<PaintedShape> Shapes);

    private sealed record Scope(
        Matrix4x4 Transform,
        ImmutableStack<Dictionary<string, string>> Swaps,
        Dictionary<string, ModelLine[]> Definitions,
        int Depth);
}
