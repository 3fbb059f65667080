/*
 * Reads a table's text into entries whose inheritance and references are already worked out. For
 * each parsed entry, Inherit lays the parents' fields under its own, the result is remembered for
 * later entries, and Complete then fills in the references of those that are returned. Inheritance
 * has to come first, because a reference may name an inherited field.
 */
namespace Hearthwall.Engine.Assets;

/// <summary>
/// Turns a table file into its entries. <c>like</c> takes over the fields of earlier entries, a name that starts with
/// a dot is only there to be taken over, and a value that ends in <c>$name</c> or <c>$field</c> is completed from
/// the entry's name or from another of its fields.
/// </summary>
internal static class TableDocument
{
    private const string Like = "like";
    private const string OwnName = "name";
    private const char PatternMark = '.';
    private const char ReferenceMark = '$';

    public static IReadOnlyList<TableEntry> Read(string file, string text)
    {
        Dictionary<string, TableEntry> earlier = [];
        List<TableEntry> entries = [];
        foreach (var (name, node) in TableParser.Parse(file, text))
        {
            var entry = new TableEntry(file, name, []);
            Inherit(entry, node, earlier);
            // Remembered before completion, so that references are worked out afresh for each
            // heir: with icon: items/$name in .Base, an entry Sword like .Base gets items/Sword.
            earlier.Add(name, entry);
            if (!name.StartsWith(PatternMark))
            {
                entries.Add(Complete(entry));
            }
        }

        return entries;
    }

    private static void Inherit(TableEntry entry, TableNode node, Dictionary<string, TableEntry> earlier)
    {
        if (node is not TableNode.Mapping written)
        {
            throw entry.Fault(node, "an entry is a map of fields");
        }

        if (written.Pairs.TryGetValue(Like, out var like))
        {
            // Later parents override earlier ones, and the entry's own fields, laid on last,
            // override them all.
            foreach (var parent in like is TableNode.Sequence several ? several.Items : [like])
            {
                var parentName = (parent as TableNode.Scalar)?.Text ?? "";
                var inherited = earlier.GetValueOrDefault(parentName)
                    ?? throw entry.Fault(parent, $"no earlier entry named '{parentName}'");
                Overlay(entry, inherited.Fields);
            }
        }

        Overlay(entry, written.Pairs);
        entry.Fields.Remove(Like);
    }

    private static void Overlay(TableEntry entry, OrderedDictionary<string, TableNode> fields)
    {
        foreach (var (field, value) in fields)
        {
            entry.Fields[field] = value;
        }
    }

    private static TableEntry Complete(TableEntry entry)
    {
        // Needs its own dictionary, as a plain copy of the record would share the one that heirs
        // still read.
        var completed = entry with { Fields = new(entry.Fields.Count) };
        foreach (var (field, value) in entry.Fields)
        {
            completed.Fields.Add(field, Complete(entry, value, depth: 0));
        }

        return completed;
    }

    private static TableNode Complete(TableEntry entry, TableNode value, int depth)
    {
        // Only a field's direct text is completed; a $ inside a list or map stays as written.
        if (value is not TableNode.Scalar scalar || scalar.Text.IndexOf(ReferenceMark) is not (>= 0 and var mark))
        {
            return value;
        }

        var prefix = scalar.Text[..mark];
        var field = scalar.Text[(mark + 1)..];
        if (field == OwnName)
        {
            return scalar with { Text = prefix + entry.Name };
        }

        // A chain deeper than the number of fields must be going round. With only a: $b and b: $a,
        // depth reaches 3, above 2, and faults.
        if (!entry.Fields.TryGetValue(field, out var referenced) || depth > entry.Fields.Count)
        {
            throw entry.Fault(value, $"'${field}' names no field that has a value");
        }

        // A bare $field may take over a list or map whole, but after a prefix only text can be
        // joined on.
        return Complete(entry, referenced, depth + 1) switch
        {
            TableNode.Scalar text => scalar with { Text = prefix + text.Text },
            var whole when prefix.Length == 0 => whole,
            _ => throw entry.Fault(value, $"'${field}' is not a text"),
        };
    }
}
