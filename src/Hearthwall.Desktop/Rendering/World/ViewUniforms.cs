/*
 * Packs one frame's view into the memory layout that the shaders read, computed entirely by field
 * initializers from a WorldView and the global shader values. WorldRenderer builds one for each
 * draw and streams it to a uniform buffer. The order and types of the instance fields are the
 * layout, so a change here needs the same change in the shader block.
 */
using System.Runtime.InteropServices;

namespace Hearthwall.Desktop.Rendering.World;

/// <summary>The uniform block "View" of Common.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct ViewUniforms(in WorldView view, bool graded)
{
    private static readonly int FogDensityId = ShaderGlobals.PropertyId("_GlobalDensity");
    private static readonly int FogAltitudeId = ShaderGlobals.PropertyId("_HeightFogAltitude");
    private static readonly int FogStartId = ShaderGlobals.PropertyId("_HeightFogStart");
    private static readonly int FogFallOffId = ShaderGlobals.PropertyId("_HeightFallOff");
    private static readonly int FogFallOffScaleId = ShaderGlobals.PropertyId("_FogFallOffScale");
    private static readonly int FogColorId = ShaderGlobals.PropertyId("_ExponentialHeightFogColor");

    public readonly Matrix4x4 ScreenFromWorld = view.Projection;
    public readonly Matrix4x4 ShadowFromWorld = view.ShadowProjection;
    /// <summary>
    /// With no shift, height drops out: a point lands straight below itself.
    /// </summary>
    public readonly Matrix4x4 FloorFromWorld = view.Floor.Projection(Vector3.Zero);
    public readonly Matrix4x4 WorldFromFloor = view.Floor.ToWorld;
    public readonly Vector4 ToSun = new(WorldView.ToSun, view.Shadows.Texel.Length());
    public readonly Vector4 ToCamera = new(-view.Forward, 0);
    /// <summary>
    /// Height over width, the grading switch, then one shadow texel in texture coordinates, such as
    /// 1/1024 for a map 1024 wide.
    /// </summary>
    public readonly Vector4 Frame = new(
        view.Pixels.Y / view.Pixels.X, graded ? 1 : 0, 1f / view.Shadows.Width, 1f / view.Shadows.Height);
    public readonly Vector4 FogColor = ShaderGlobals.GetVector(FogColorId);

    /// <summary>The fog begins at the middle of the view, so it reads as distance at any camera height.</summary>
    public readonly Vector4 FogPlane = new(
        view.Floor.Along, -(view.Floor.Min.Y + view.Floor.Max.Y) / 2 - ShaderGlobals.GetFloat(FogStartId));

    /// <summary>
    /// Fall-off and its scale arrive as one product; the last component is filler.
    /// </summary>
    public readonly Vector4 Fog = new(
        ShaderGlobals.GetFloat(FogDensityId),
        ShaderGlobals.GetFloat(FogAltitudeId),
        ShaderGlobals.GetFloat(FogFallOffId) * ShaderGlobals.GetFloat(FogFallOffScaleId),
        0);
}
