namespace Hearthwall.Game;

/// <summary>Paints every renderer under an object with one material, and gives them their own back.</summary>
public sealed class Tint
{
    private readonly Renderer[] childRenderers;
    private readonly Material[] originalMaterials;

    public Tint(Entity root)
    {
        childRenderers = [.. root.GetInChildren<Renderer>()];
        originalMaterials = Array.ConvertAll(childRenderers, renderer => renderer.Material);
    }

    public void Apply(Material material)
    {
        foreach (var renderer in childRenderers)
        {
            renderer.Material = material;
        }
    }

    public void Remove()
    {
        for (var i = 0; i < childRenderers.Length; i++)
        {
            childRenderers[i].Material = originalMaterials[i];
        }
    }
}
