namespace Hearthwall.Engine.Audio;

/// <summary>
/// Keeps the mix under a ceiling. It holds back one block, so it turns down before a peak instead of cutting it.
/// </summary>
internal sealed class Limiter
{
    public const float Ceiling = 0.89f;

    /// <summary>
    /// The share of the way back to full volume that one block covers: about a quarter of a second in all.
    /// </summary>
    private const float Recovery = 0.02f;

    private readonly Vector2[] held = new Vector2[Mixer.BlockFrames];
    private float heldAllows = 1;
    private float gain = 1;

    /// <summary>Takes a block in and leaves the previous one in its place.</summary>
    public void Process(Span<Vector2> block)
    {
        var allows = Ceiling / MathF.Max(Stereo.Peak(block), Ceiling);
        var next = MathF.Min(float.Lerp(gain, 1, Recovery), MathF.Min(heldAllows, allows));
        var slope = (next - gain) / block.Length;
        for (var i = 0; i < block.Length; i++)
        {
            (block[i], held[i]) = (held[i] * (gain + slope * i), block[i]);
        }

        (gain, heldAllows) = (next, allows);
    }
}
