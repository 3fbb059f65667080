namespace Hearthwall.Game;

/// <summary>Keeps the nearest of the candidates that it is offered; of equally near ones, the first.</summary>
/// <param name="squaredReach">The squared distance from which a candidate no longer counts.</param>
internal struct NearestSearch<T>(Vector3 origin, float squaredReach = 1_000_000)
    where T : class
{
    public T? Found { get; private set; }

    /// <summary>That of what was found, or the whole reach while there is nothing.</summary>
    public float SquaredDistance { get; private set; } = squaredReach;

    /// <summary>Lets a caller spare a costly test of a candidate that could not win.</summary>
    public readonly bool WouldTake(Vector3 position) => Vector3.DistanceSquared(origin, position) < SquaredDistance;

    public void Offer(T candidate, Vector3 position)
    {
        if (WouldTake(position))
        {
            (Found, SquaredDistance) = (candidate, Vector3.DistanceSquared(origin, position));
        }
    }
}
