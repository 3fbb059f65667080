/*
 * Packs layers into one int, layer n at bit n; Layer.Named hands out only numbers 0 to 31, so each
 * has its bit.
 */
namespace Hearthwall.Engine.Physics;

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        var bits = 0;
        foreach (var name in names)
        {
            bits |= 1 << Layer.Named(name).Number;
        }

        return new LayerMask(bits);
    }

    public bool Contains(Layer layer) => (Bits >> layer.Number & 1) != 0;
}
