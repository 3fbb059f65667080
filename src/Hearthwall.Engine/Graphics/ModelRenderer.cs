namespace Hearthwall.Engine.Graphics;

/// <summary>Draws a model, at rest or in the pose an animator gave it.</summary>
public sealed class ModelRenderer : Renderer
{
    public Model? Model { get; set; }

    /// <summary>One model-space transform for each piece of the model; null at rest.</summary>
    public Matrix4x4[]? PiecePoses { get; set; }

    public bool CastsShadow { get; set; } = true;
}
