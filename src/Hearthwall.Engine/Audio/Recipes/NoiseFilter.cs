namespace Hearthwall.Engine.Audio;

/// <summary>Which part of the noise a layer lets through, if it is noise at all.</summary>
internal enum NoiseFilter
{
    None,

    /// <summary>All below its pitch: thuds and rumbles.</summary>
    Low,

    /// <summary>What lies around its pitch: breath, rustles and swishes.</summary>
    Band,
}
