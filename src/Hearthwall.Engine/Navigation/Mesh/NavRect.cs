/*
 * Gives outlines, cells and tiles a cheap bounding test, so that exact geometry need run only
 * where the rectangles already match.
 */
using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>An axis-aligned rectangle of the ground plane.</summary>
internal readonly record struct NavRect(double MinX, double MinZ, double MaxX, double MaxZ)
{
    [MethodImpl(HotPath.Options)]
    public static NavRect Around(ReadOnlySpan<NavPoint> points)
    {
        // Starts from the first point, so an empty span throws.
        double minX = points[0].X, minZ = points[0].Z, maxX = minX, maxZ = minZ;
        foreach (var point in points)
        {
            minX = point.X < minX ? point.X : minX;
            minZ = point.Z < minZ ? point.Z : minZ;
            maxX = point.X > maxX ? point.X : maxX;
            maxZ = point.Z > maxZ ? point.Z : maxZ;
        }

        return new NavRect(minX, minZ, maxX, maxZ);
    }

    public NavRect Grown(double margin) => new(MinX - margin, MinZ - margin, MaxX + margin, MaxZ + margin);

    /// <summary>
    /// Edges count as inside, so a point on the border between two tiles lies in both.
    /// </summary>
    public bool Contains(NavPoint point) => point.X >= MinX && point.X <= MaxX && point.Z >= MinZ && point.Z <= MaxZ;

    /// <summary>
    /// Strict, so rectangles that only touch do not overlap.
    /// </summary>
    public bool Overlaps(in NavRect other) =>
        other.MinX < MaxX && other.MaxX > MinX && other.MinZ < MaxZ && other.MaxZ > MinZ;

    /// <summary>
    /// Clamping gives the rectangle's nearest point, hence zero for a point inside.
    /// </summary>
    public double DistanceTo(NavPoint point) =>
        point.DistanceTo(new NavPoint(Math.Clamp(point.X, MinX, MaxX), Math.Clamp(point.Z, MinZ, MaxZ)));
}
