using System.Diagnostics.CodeAnalysis;

namespace Hearthwall.Engine.Scenes;

/// <summary>Tests that treat a destroyed object like a missing one.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };

    public static T? OrNull<T>(this T? thing)
        where T : SceneObject => thing.Exists() ? thing : null;
}
