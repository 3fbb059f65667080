/*
 * Builds the TableNode tree of one file by recursive descent over YamlDotNet's events. Parse makes
 * a reader for a single text, ReadDocument checks the outer shape, and ReadPairs and ReadNode call
 * each other for nested values. Each consumes its value to the end, so the parser then stands at
 * whatever follows. The entry field keeps the latest top-level key, which Fault puts into its
 * errors.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Hearthwall.Engine.Assets;

/// <summary>Reads the YAML of a table file into nodes, straight from the parser's events to start quickly.</summary>
internal sealed class TableParser
{
    private const string NoEntry = "(top of the file)";

    private readonly string file;
    private readonly Parser parser;
    private string entry = NoEntry;

    private TableParser(string file, string text)
    {
        this.file = file;
        parser = new Parser(new StringReader(text));
    }

    /// <summary>The file's entries by name, as written.</summary>
    public static OrderedDictionary<string, TableNode> Parse(string file, string text)
    {
        var reader = new TableParser(file, text);
        try
        {
            return reader.ReadDocument();
        }
        catch (YamlException error)
        {
            throw reader.Fault(error.Start.Line, $"bad YAML: {error.Message}");
        }
        catch (InvalidOperationException error)
        {
            // The scanner reports some unclosed brackets this way, without a position.
            throw reader.Fault(reader.parser.Current?.Start.Line ?? 1, $"bad YAML: {error.Message}");
        }
    }

    private OrderedDictionary<string, TableNode> ReadDocument()
    {
        parser.Consume<StreamStart>();
        // An empty file has no document, and gives no entries instead of a fault.
        if (!parser.TryConsume<DocumentStart>(out _))
        {
            return [];
        }

        parser.Consume<MappingStart>();
        var entries = ReadPairs(areEntries: true);
        parser.Consume<DocumentEnd>();
        // A second document would bring another DocumentStart here, which Consume refuses with a
        // YamlException.
        parser.Consume<StreamEnd>();
        return entries;
    }

    /// <summary>
    /// The caller has already consumed the MappingStart; this takes the rest, including the
    /// MappingEnd.
    /// </summary>
    private OrderedDictionary<string, TableNode> ReadPairs(bool areEntries)
    {
        OrderedDictionary<string, TableNode> pairs = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = parser.Consume<Scalar>();
            if (areEntries)
            {
                // Set before the value is read, so that a fault inside the value names this entry.
                entry = key.Value;
            }

            // The value is read before TryAdd runs, so bad YAML in it is reported ahead of the
            // duplicate key.
            if (!pairs.TryAdd(key.Value, ReadNode()))
            {
                throw Fault(key.Start.Line, $"duplicate key '{key.Value}'");
            }
        }

        return pairs;
    }

    private TableNode ReadNode()
    {
        if (parser.TryConsume<Scalar>(out var scalar))
        {
            return new TableNode.Scalar(scalar.Start.Line, scalar.Value);
        }

        if (parser.TryConsume<MappingStart>(out var mapping))
        {
            return new TableNode.Mapping(mapping.Start.Line, ReadPairs(areEntries: false));
        }

        // Anything else that turns up, such as an alias, fails here as bad YAML.
        var sequence = parser.Consume<SequenceStart>();
        List<TableNode> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadNode());
        }

        return new TableNode.Sequence(sequence.Start.Line, items);
    }

    private ContentException Fault(long line, string problem) => new(file, entry, $"line {line}: {problem}");
}
