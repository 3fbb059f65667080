/*
 * Reflects over a component class when its first instance is constructed, then answers later
 * instances from a cache keyed by type.
 */
using System.Reflection;

namespace Hearthwall.Engine.Scenes;

/// <summary>Finds out, once for each component class, which of the optional callbacks it overrides.</summary>
[KeptAcrossRuns]
internal static class CallbackSurvey
{
    private static readonly Dictionary<Type, Callbacks> Known = [];

    public static Callbacks Of(Type type)
    {
        if (!Known.TryGetValue(type, out var callbacks))
        {
            Known[type] = callbacks = Survey(type);
        }

        return callbacks;
    }

    /// <summary>
    /// Enter and exit share a flag, so overriding either one sets TriggerEnterOrExit.
    /// </summary>
    private static Callbacks Survey(Type type) => Component.OptionalCallbacks
        .Where(callback => Overrides(type, callback.Method))
        .Aggregate(Callbacks.None, (found, callback) => found | callback.Flag);

    /// <summary>
    /// The lookup finds the most derived version, so an override inherited from an intermediate
    /// class counts too.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component);
}
