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

    protected override void OnLateUpdate() => show();
}
