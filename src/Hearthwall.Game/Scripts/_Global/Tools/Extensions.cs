using System.Diagnostics.CodeAnalysis;

namespace Hearthwall.Game;

/// <summary>Small operations on entities, texts and lists.</summary>
public static class Extensions
{
    private const float TurnRate = 5;

    public static void SetPositionY(this Entity entity, float y) => entity.Position = entity.Position.WithY(y);

    /// <summary>Turns an object a little further toward a point, keeping it upright.</summary>
    public static void TurnToward(this Entity pivot, Vector3 point)
    {
        var direction = (point - pivot.Position).Flat();
        if (!direction.IsNearlyZero())
        {
            pivot.Rotation = Rotations.Slerp(pivot.Rotation, Rotations.Look(direction), TurnRate * Clock.Delta);
        }
    }

    /// <summary>Fades whatever graphic the widget happens to show.</summary>
    public static void SetOpacity(this Entity widget, float alpha)
    {
        if (widget.Get<Graphic>() is { } graphic)
        {
            graphic.Color = graphic.Color.WithAlpha(alpha);
        }
    }

    /// <summary>Neither destroyed nor lying dead.</summary>
    public static bool IsLiving([NotNullWhen(true)] this UnitController? unit) => unit.Exists() && !unit.isDead;

    [return: NotNullIfNotNull(nameof(text))]
    public static string? RemoveSuffix(this string? text, string? suffix) =>
        text is not null && suffix is not null && text.EndsWith(suffix, StringComparison.Ordinal)
            ? text[..^suffix.Length]
            : text;

    public static void AddUnique<T>(this List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}
