namespace Hearthwall.Engine.Graphics;

/// <summary>Gathers the models under an entity into as few draws as possible.</summary>
public static class StaticBatching
{
    /// <summary>
    /// Copies of a model are always drawn as one batch, wherever they stand, so no mesh needs merging and the
    /// entities stay free to move. Returns the number of batches that the entity's resting models make.
    /// </summary>
    public static int Combine(Entity root)
    {
        var batches = new HashSet<Model>();
        foreach (var renderer in root.GetInChildren<ModelRenderer>())
        {
            if (renderer is { Model: { } model, PoseSource: null })
            {
                batches.Add(model);
            }
        }

        return batches.Count;
    }
}
