namespace Hearthwall.Engine.Graphics;

/// <summary>How much work goes into the picture.</summary>
public static class Quality
{
    /// <summary>
    /// 1: hard edges and coarse shadows. 2: smooth edges. 3: fine shadows and flowers in the meadow too.
    /// </summary>
    public static int Level { get; set; } = 3;
}
