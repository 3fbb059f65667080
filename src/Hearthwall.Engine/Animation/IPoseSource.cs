namespace Hearthwall.Engine.Animation;

/// <summary>Poses a model on demand, so that what is not drawn costs nothing.</summary>
public interface IPoseSource
{
    /// <summary>One model-space transform for each piece. The array is reused by the next call.</summary>
    Matrix4x4[] Pose(Model model);
}
