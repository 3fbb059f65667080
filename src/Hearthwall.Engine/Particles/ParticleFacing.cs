namespace Hearthwall.Engine.Particles;

/// <summary>Which way a particle's sprite is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Lying flat.</summary>
    Ground,

    /// <summary>Standing on its position.</summary>
    Upright,

    /// <summary>Toward the camera, with its width along its flight.</summary>
    Flight,
}
