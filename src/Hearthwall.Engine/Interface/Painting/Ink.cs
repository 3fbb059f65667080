namespace Hearthwall.Engine.Interface;

/// <summary>A premultiplied colour, ready for the screen.</summary>
internal readonly record struct Ink(Vector4 Value)
{
    public uint Packed => Color.Pack(Value);
}
