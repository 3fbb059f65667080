namespace Hearthwall.Game;

/// <summary>Small operations on entities, texts and lists.</summary>
public static class Extensions
{
    public static void SetPositionY(this Entity entity, float y) => entity.Position = entity.Position.WithY(y);

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(text))]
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
