namespace Hearthwall.Engine.Graphics;

/// <summary>Draws a model, at rest or in the pose an animator gave it.</summary>
public sealed class ModelRenderer : Renderer
{
    public Model? Model { get; set; }

    public IPoseSource? PoseSource { get; set; }

    /// <summary>One model-space transform for each piece; null at rest. Worked out on demand, so cull first.</summary>
    public Matrix4x4[]? PiecePoses => Model is null ? null : PoseSource?.Pose(Model);

    public bool CastsShadow { get; set; } = true;
}
