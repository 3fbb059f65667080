namespace Hearthwall.Content.Screens;

/// <summary>Keeps a widget in step with the game by running a small presentation rule after each frame's updates.</summary>
public sealed class Binding(Action show) : Component
{
    /// <summary>A binding that acts only when the watched value changes, so it may build text freely.</summary>
    public static Binding OnChange<T>(Func<T> read, Action<T> show)
    {
        var (isShown, shown) = (false, default(T));
        return new Binding(() =>
        {
            var value = read();
            if (!isShown || !EqualityComparer<T>.Default.Equals(value, shown))
            {
                (isShown, shown) = (true, value);
                show(value);
            }
        });
    }

    /// <summary>A binding that acts once, as soon as the object it waits for is there.</summary>
    public static Binding Once<T>(Func<T?> read, Action<T> show)
        where T : SceneObject
    {
        Binding? binding = null;
        return binding = new Binding(() =>
        {
            if (read().OrNull() is { } subject)
            {
                show(subject);
                binding!.Ticking = false;
            }
        });
    }

    protected override void OnLateUpdate() => show();
}
