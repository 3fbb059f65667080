/*
 * Copies one set of height fog settings into global shader properties, so every shader that reads
 * those properties shares them. The copy runs only in OnEnable: a field changed afterwards has no
 * effect until the component is enabled again. Nothing here withdraws the values on disable, so
 * the globals keep what was last written, and of two such components the one enabled later wins.
 * ShaderConstants holds the property ids under which OnEnable sends each value.
 */
namespace Hearthwall.Game;

/// <summary>Hands the settings of the height fog to the world's shaders.</summary>
public sealed class SetWorldFog : Component
{
    /// <summary>
    /// Only decides whether the density goes out as GlobalDensity or as 0; the other settings are
    /// sent either way.
    /// </summary>
    public bool HeightFogEnable;
    public float GlobalDensity = 0.05f;
    public float HeightFogAltitude = 1;
    public float HeightFogStart;
    public float HeightFallOff = 0.5f;
    public float FogFallOffScale = 1;
    public Color _ExponentialHeightFogColor = new(0.33f, 0.51f, 0.75f);
    /// <summary>
    /// A factor on the fog colour, not a shader property of its own: 1 leaves the colour as set, 0
    /// makes it black.
    /// </summary>
    public float HeightFogLuminance = 1;
    public Texture? HeightFogTexture;
    public Vector4 HeightFogTextureTrans;
    public Vector4 HeightFogObitTextureTrans;
    public float HeightFogObitInt = 0.1f;
    public float HeightFogEdgeObitInt = 0.1f;
    public Texture? CloudMaskTexture;

    protected override void OnEnable()
    {
        // Switching the fog off has to write a 0, because skipping the call would leave the
        // density of an earlier component in force.
        ShaderGlobals.SetFloat(ShaderConstants.GlobalDensity, HeightFogEnable ? GlobalDensity : 0);
        ShaderGlobals.SetFloat(ShaderConstants.HeightFogAltitude, HeightFogAltitude);
        ShaderGlobals.SetFloat(ShaderConstants.HeightFogStart, HeightFogStart);
        ShaderGlobals.SetFloat(ShaderConstants.FogFallOffScale, FogFallOffScale);
        ShaderGlobals.SetFloat(ShaderConstants.HeightFallOff, HeightFallOff);
        ShaderGlobals.SetFloat(ShaderConstants.HeightFogObitInt, HeightFogObitInt);
        ShaderGlobals.SetFloat(ShaderConstants.HeightFogEdgeObitInt, HeightFogEdgeObitInt);
        // The shader receives one finished colour. With the default colour and a luminance of 0.5
        // that is (0.165, 0.255, 0.375).
        ShaderGlobals.SetColor(ShaderConstants.ExponentialHeightFogColor, _ExponentialHeightFogColor * HeightFogLuminance);
        ShaderGlobals.SetVector(ShaderConstants.HeightFogTextureTrans, HeightFogTextureTrans);
        ShaderGlobals.SetVector(ShaderConstants.HeightFogObitTextureTrans, HeightFogObitTextureTrans);
        // Both textures may be null and are passed on as they are, so a texture set earlier is not
        // kept on purpose.
        ShaderGlobals.SetTexture(ShaderConstants.HeightFogTexture, HeightFogTexture);
        ShaderGlobals.SetTexture(ShaderConstants.CloudMaskTexture, CloudMaskTexture);
    }

    /// <summary>The identifiers of the fog's global shader properties.</summary>
    public static class ShaderConstants
    {
        /// <summary>
        /// Each id is looked up once, when the class is first used, and then reused. The string has
        /// to match the property's name in the shader, since a mismatch would not show up at
        /// compile time.
        /// </summary>
        public static readonly int GlobalDensity = ShaderGlobals.PropertyId("_GlobalDensity");
        public static readonly int HeightFogAltitude = ShaderGlobals.PropertyId("_HeightFogAltitude");
        public static readonly int HeightFogStart = ShaderGlobals.PropertyId("_HeightFogStart");
        public static readonly int FogFallOffScale = ShaderGlobals.PropertyId("_FogFallOffScale");
        public static readonly int HeightFallOff = ShaderGlobals.PropertyId("_HeightFallOff");
        public static readonly int HeightFogObitInt = ShaderGlobals.PropertyId("_HeightFogObitInt");
        public static readonly int HeightFogEdgeObitInt = ShaderGlobals.PropertyId("_HeightFogEdgeObitInt");
        public static readonly int ExponentialHeightFogColor = ShaderGlobals.PropertyId("_ExponentialHeightFogColor");
        public static readonly int HeightFogTextureTrans = ShaderGlobals.PropertyId("_HeightFogTextureTrans");
        public static readonly int HeightFogObitTextureTrans = ShaderGlobals.PropertyId("_HeightFogObitTextureTrans");
        public static readonly int HeightFogTexture = ShaderGlobals.PropertyId("_HeightFogTexture");
        public static readonly int CloudMaskTexture = ShaderGlobals.PropertyId("_CloudMaskTexture");

        // Known by name, but given no value.
        public static readonly int MinFogOpacity = ShaderGlobals.PropertyId("_MinFogOpacity");
        public static readonly int InscatterStart = ShaderGlobals.PropertyId("_InscatterStart");
        public static readonly int InscatterExponent = ShaderGlobals.PropertyId("_InscatterExponent");
        public static readonly int InscatterColor = ShaderGlobals.PropertyId("_InscatterColor");
        public static readonly int InscatterDirection = ShaderGlobals.PropertyId("_InscatterDirection");
        /// <summary>
        /// HeightFogLuminance does not travel under this id; it is already multiplied into
        /// ExponentialHeightFogColor.
        /// </summary>
        public static readonly int HeightFogLum = ShaderGlobals.PropertyId("_HeightFogLum");
        public static readonly int HeightFogTile = ShaderGlobals.PropertyId("_HeightFogTile");
    }
}
