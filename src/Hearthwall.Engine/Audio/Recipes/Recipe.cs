namespace Hearthwall.Engine.Audio;

/// <summary>An entry of a file in content/audio.</summary>
internal abstract class Recipe : DataAsset
{
    public static List<T> Read<T>(string file, string text)
        where T : Recipe, new()
    {
        var binder = new TableBinder();
        List<T> recipes = [];
        foreach (var entry in TableDocument.Read(file, text))
        {
            var recipe = new T();
            binder.Fill(recipe, entry);
            recipes.Add(recipe.Problem() is { } problem ? throw recipe.Fault(problem) : recipe);
        }

        return recipes;
    }

    /// <summary>What is wrong with the entry's own fields, if anything.</summary>
    protected abstract string? Problem();
}
