using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Hosting;

/// <summary>
/// Puts all static state back as it was when the process began, so that one process can hold many runs.
/// Fields are found by reflection, so none can be forgotten; one that cannot be reset is an error.
/// </summary>
public static class RunState
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [KeptAcrossRuns]
    private static readonly Dictionary<Assembly, List<(FieldInfo Field, Func<object?> Fresh)>> Known = [];

    /// <summary>Call it before every run, the first included: that is when the initial values are noted.</summary>
    public static void Reset(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            if (!Known.TryGetValue(assembly, out var fields))
            {
                Known[assembly] = fields = [.. MutableFields(assembly).Select(field => (field, NoteInitialValue(field)))];
            }

            fields.ForEach(entry => entry.Field.SetValue(null, entry.Fresh()));
        }
    }

    /// <summary>The read-only static fields that hold a growable collection, and so leak into the next run.</summary>
    public static IEnumerable<FieldInfo> FindLeaks(Assembly assembly) => RunFields(assembly.GetTypes()).Where(field =>
        field.IsInitOnly
        && field.FieldType.Namespace is "System.Collections.Generic" or "System.Collections.Concurrent"
        && !field.FieldType.IsInterface);

    private static IEnumerable<FieldInfo> MutableFields(Assembly assembly)
    {
        // A generic base class has a set of statics for each class that derives from it.
        var types = assembly.GetTypes().SelectMany(WithGenericBases).Where(type => !type.ContainsGenericParameters);
        return RunFields(types.Distinct()).Where(field => !field.IsInitOnly);
    }

    private static IEnumerable<Type> WithGenericBases(Type type)
    {
        yield return type;
        for (var parent = type.BaseType; parent is { IsGenericType: true }; parent = parent.BaseType)
        {
            if (parent.Namespace?.StartsWith(nameof(Hearthwall), StringComparison.Ordinal) == true)
            {
                yield return parent;
            }
        }
    }

    private static IEnumerable<FieldInfo> RunFields(IEnumerable<Type> types) => types
        .Where(type => !type.Name.StartsWith('<') && !type.IsDefined(typeof(KeptAcrossRunsAttribute), false))
        .SelectMany(type => type.GetFields(Statics))
        .Where(field => !field.IsLiteral && !field.IsDefined(typeof(KeptAcrossRunsAttribute), false));

    private static Func<object?> NoteInitialValue(FieldInfo field)
    {
        RuntimeHelpers.RunClassConstructor(field.DeclaringType!.TypeHandle);
        var initial = field.GetValue(null);
        return initial switch
        {
            null or ValueType or string => () => initial,
            Array array => ((Array)array.Clone()).Clone,
            IEnumerable items when items.GetEnumerator().MoveNext() => throw Unresettable(field),
            _ when initial.GetType().GetConstructor(Type.EmptyTypes) is { } create => () => create.Invoke(null),
            _ => throw Unresettable(field),
        };
    }

    private static InvalidOperationException Unresettable(FieldInfo field) => new(
        $"{field.DeclaringType}.{field.Name} cannot be reset: start it empty, or make it a read-only constant.");
}
