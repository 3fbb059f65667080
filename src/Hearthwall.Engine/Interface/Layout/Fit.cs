namespace Hearthwall.Engine.Interface;

/// <summary>The directions in which a frame takes the size of its content.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}
