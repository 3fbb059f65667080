/*
 * Builds typed objects by reflection from the parsed nodes of a table entry. Make creates the
 * asset and SetFields matches each key to a field, then Bind chooses array, list, scalar or record
 * by the field's type. Bind, BindItems and BindRecord call one another until they reach scalars. A
 * type given to FindByPath counts as a scalar from then on, so it has to be registered before
 * tables that use it are bound. Nodes that do not fit are thrown as faults of the entry.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Hearthwall.Engine.Assets;

/// <summary>
/// Gives the nodes of table entries their types. Two short forms keep tables terse: a list of two-field records may be
/// a map (<c>{Wood: 20}</c>), and a one-field record is written as that field's value.
/// </summary>
internal sealed class TableBinder
{
    /// <summary>
    /// Ordered because the short forms pick fields by position, not by name.
    /// </summary>
    private readonly Dictionary<Type, OrderedDictionary<string, FieldInfo>> fieldsByType = [];
    private readonly Dictionary<Type, Func<string, object?>> findersByType = [];

    public void FindByPath(Type type, Func<string, object?> find) => findersByType[type] = find;

    public T Make<T>(TableEntry entry) where T : DataAsset, new()
    {
        var asset = new T { name = entry.Name, File = entry.File };
        SetFields(asset, entry.Fields, entry);
        return asset;
    }

    private void SetFields(object target, OrderedDictionary<string, TableNode> values, TableEntry entry)
    {
        var fields = FieldsOf(target.GetType());
        foreach (var (key, value) in values)
        {
            if (!fields.TryGetValue(key, out var field))
            {
                throw entry.Fault(value, $"unknown field '{key}'");
            }

            Set(target, field, value, entry);
        }
    }

    private void Set(object target, FieldInfo field, TableNode value, TableEntry entry) =>
        field.SetValue(target, Bind(field.FieldType, value, entry));

    private object Bind(Type type, TableNode node, TableEntry entry)
    {
        if (type.IsArray)
        {
            // An array cannot grow, so its items are gathered in a temporary list and copied once
            // their number is known.
            var items = BindItems(type.GetElementType()!, node, entry, new ArrayList());
            var array = Array.CreateInstanceFromArrayType(type, items.Count);
            items.CopyTo(array, 0);
            return array;
        }

        if (IsList(type))
        {
            return BindItems(type.GenericTypeArguments[0], node, entry, (IList)Activator.CreateInstance(type)!);
        }

        if (!IsScalar(type))
        {
            return BindRecord(type, node, entry);
        }

        var text = (node as TableNode.Scalar)?.Text ?? throw entry.Fault(node, $"expected a single {type.Name}");
        // A finder goes before Parse, and its null becomes a fault, so an unknown path stops the
        // load instead of leaving the field empty.
        return findersByType.TryGetValue(type, out var find)
            ? find(text) ?? throw entry.Fault(node, $"missing {type.Name} '{text}'")
            : Parse(type, text) ?? throw entry.Fault(node, $"'{text}' is not a valid {type.Name}");
    }

    private IList BindItems(Type itemType, TableNode node, TableEntry entry, IList items)
    {
        if (node is TableNode.Sequence sequence)
        {
            foreach (var item in sequence.Items)
            {
                items.Add(Bind(itemType, item, entry));
            }
        }
        else if (node is TableNode.Mapping map && !IsScalar(itemType) && FieldsOf(itemType) is { Count: 2 } fields)
        {
            // Each pair becomes one record: {Wood: 20, Stone: 5} gives two, with the key bound to
            // the first field and the value to the second. The key has no node of its own here, so
            // it borrows the value's line for fault reports.
            foreach (var (key, value) in map.Pairs)
            {
                var pair = Activator.CreateInstance(itemType)!;
                Set(pair, fields.GetAt(0).Value, new TableNode.Scalar(value.Line, key), entry);
                Set(pair, fields.GetAt(1).Value, value, entry);
                items.Add(pair);
            }
        }
        else
        {
            throw entry.Fault(node, $"expected a list of {itemType.Name}");
        }

        return items;
    }

    private object BindRecord(Type type, TableNode node, TableEntry entry)
    {
        // Held as object so that a struct stays in one box, which SetValue fills in place. Fields
        // that the table leaves out keep the value of a new instance.
        var record = Activator.CreateInstance(type)!;
        // The whole node goes to the only field, so a record with a single int is written 5; a map
        // naming the field would fault as not being a single value.
        if (FieldsOf(type) is { Count: 1 } only)
        {
            Set(record, only.GetAt(0).Value, node, entry);
        }
        else
        {
            var map = node as TableNode.Mapping ?? throw entry.Fault(node, $"expected the fields of a {type.Name}");
            SetFields(record, map.Pairs, entry);
        }

        return record;
    }

    private OrderedDictionary<string, FieldInfo> FieldsOf(Type type)
    {
        if (!fieldsByType.TryGetValue(type, out var fields))
        {
            fieldsByType[type] = fields = [];
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
            {
                // Names of properties are not keys for a class, which is why a table cannot
                // overwrite an asset's name or File.
                if (field.IsPublic)
                {
                    fields.Add(field.Name, field);
                }
                else if (type.IsValueType && field.Name.StartsWith('<'))
                {
                    // A member of a positional record, kept in a field named "<member>k__BackingField".
                    fields.Add(field.Name[1..field.Name.IndexOf('>')], field);
                }
            }
        }

        return fields;
    }

    private bool IsScalar(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || findersByType.ContainsKey(type);

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static object? Parse(Type type, string text)
    {
        // Enums must be handled first, since GetTypeCode reports an enum as its underlying number
        // type.
        if (type.IsEnum)
        {
            // Only declared names: Enum.Parse alone would also take any number.
            return Enum.IsDefined(type, text) ? Enum.Parse(type, text) : null;
        }

        // Null means the text does not fit, which Bind reports; 1.5 for an int ends that way, as
        // does a primitive type without a case, such as double.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => text,
            TypeCode.Boolean when bool.TryParse(text, out var flag) => flag,
            TypeCode.Int32 when int.TryParse(text, CultureInfo.InvariantCulture, out var whole) => whole,
            TypeCode.Single => ContentText.ParseNumber(text),
            _ => null,
        };
    }
}
