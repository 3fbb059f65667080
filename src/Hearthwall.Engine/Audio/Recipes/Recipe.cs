namespace Hearthwall.Engine.Audio;

/// <summary>An entry of a file in content/audio.</summary>
internal abstract class Recipe : DataAsset
{
    public static List<T> Read<T>(string file, string text)
        where T : Recipe, new()
    {
        var recipes = new TableCatalog().Read<T>(file, text);
        foreach (var recipe in recipes)
        {
            if (recipe.Problem() is { } problem)
            {
                throw recipe.Fault(problem);
            }
        }

        return recipes;
    }

    /// <summary>What is wrong with the entry's own fields, if anything.</summary>
    protected abstract string? Problem();
}
