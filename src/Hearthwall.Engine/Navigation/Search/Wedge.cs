using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>
/// What an eye sees between two directions, counter-clockwise from the right one to the left: the cones of the search
/// and of a corner's look all round. Two zero directions mean all round.
/// </summary>
internal static class Wedge
{
    /// <summary>A direction this little outside an edge, measured by the cross product, is still held.</summary>
    public const double Tolerance = 1e-9;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Holds(NavPoint right, NavPoint left, NavPoint direction) =>
        right.Cross(direction) >= -Tolerance && direction.Cross(left) >= -Tolerance;

    /// <summary>
    /// Narrows a wedge to the part of it that passes through an opening, whose ends are given as seen from the eye.
    /// False when the opening faces the eye or nothing of the wedge passes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryNarrow(
        ref NavPoint right, ref NavPoint left, NavPoint openingRight, NavPoint openingLeft)
    {
        if (openingRight.Cross(openingLeft) <= 0)
        {
            return false;
        }

        double first = 0, last = 1;
        Interval.KeepPositive(right.Cross(openingRight), right.Cross(openingLeft), ref first, ref last);
        Interval.KeepPositive(openingRight.Cross(left), openingLeft.Cross(left), ref first, ref last);
        if (last - first <= Tolerance)
        {
            return false;
        }

        (right, left) = (NavPoint.Lerp(openingRight, openingLeft, first), NavPoint.Lerp(openingRight, openingLeft, last));
        return true;
    }
}
