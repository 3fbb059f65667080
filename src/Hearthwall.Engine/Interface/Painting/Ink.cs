namespace Hearthwall.Engine.Interface;

/// <summary>A premultiplied colour, ready for the screen.</summary>
internal readonly record struct Ink(Vector4 Value)
{
    public uint Packed
    {
        get
        {
            var bytes = Value * 255 + new Vector4(0.5f);
            return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
        }
    }
}
