namespace Hearthwall.Desktop.Rendering.Gpu;

/// <summary>What a draw does with the depth buffer.</summary>
internal enum DepthUse
{
    None,
    Test,
    TestAndWrite,
    Replace,
}
