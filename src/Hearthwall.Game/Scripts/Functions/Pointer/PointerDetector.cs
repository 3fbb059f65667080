/*
 * Keeps a list of what touches a trigger and answers nearest-object queries from it. The trigger
 * callbacks add and remove entries, while Refresh corrects the list by distance. Things pruned as
 * too far away wait in outOfReach while they still touch the trigger, since no new enter event
 * would bring them back. Both public searches go through Nearest, which reads only goList.
 */
namespace Hearthwall.Game;

/// <summary>A trigger that follows the pointer and lists what lies under it, or the live enemies near it.</summary>
public sealed class PointerDetector : Component
{
    private const int PruneInterval = 7;
    private const float ReachMargin = 10;
    private const float SquaredFocusReach = 100_000;

    public bool isEnemyDetector;
    public List<Entity> goList = [];
    public int refreshCnt;

    /// <summary>Pruned objects that still touch the trigger, such as a large building entered at its edge.</summary>
    private readonly List<Entity> outOfReach = [];

    public CapsuleCollider colliderIns => field ??= Entity.Require<CapsuleCollider>();

    public void Refresh()
    {
        // Relisting runs on each call but pruning on one in seven, so a thing that comes back into
        // reach reappears at once, while one that drifts off may linger for a few calls.
        RelistWithinReach();
        if (++refreshCnt % PruneInterval == 0)
        {
            Prune();
        }
    }

    public Entity? GetNearGOwithComponent<T>()
        where T : Component =>
        Nearest<T, bool>(default, static (_, _) => true)?.Entity;

    /// <summary>A preview's own points are passed over: finding one would unsnap it, frame after frame.</summary>
    public AffiliatedPos? TryGetAffiliatedPos(BuildingType buildingType) => Nearest<AffiliatedPos, BuildingType>(
        buildingType, static (point, type) => point.buildingType == type && !point.buFun.isPreviewing);

    /// <summary>
    /// A random starting count spreads the pruning of several detectors over different calls.
    /// </summary>
    protected override void OnStart() => refreshCnt = Rand.Range(0, 100);

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsOfInterest(other.Entity))
        {
            goList.Add(other.Entity);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        // An entry sits in one list or the other, so the second is searched only when the first
        // did not hold it.
        if (!goList.Remove(other.Entity))
        {
            outOfReach.Remove(other.Entity);
        }
    }

    private bool IsOfInterest(Entity thing) => isEnemyDetector
        ? thing.Get<UnitController>() is { isEnemy: true, isDead: false, isChest: false }
        : thing.Tag != Tags.Ground;

    private bool IsWithinReach(Entity thing) =>
        Vector3.DistanceSquared(thing.Position, Position) <= (colliderIns.Radius * colliderIns.Radius) + ReachMargin;

    private void Prune()
    {
        // Walking backwards keeps the remaining indexes valid after RemoveAt.
        for (var i = goList.Count - 1; i >= 0; i--)
        {
            var thing = goList[i];
            if (!thing.Exists())
            {
                goList.RemoveAt(i);
            }
            else if (!IsWithinReach(thing))
            {
                goList.RemoveAt(i);
                outOfReach.Add(thing);
            }
        }
    }

    private void RelistWithinReach()
    {
        for (var i = outOfReach.Count - 1; i >= 0; i--)
        {
            var thing = outOfReach[i];
            // Interest is tested again because an enemy may have died while it was out of reach.
            if (!thing.Exists() || !IsOfInterest(thing))
            {
                outOfReach.RemoveAt(i);
            }
            else if (IsWithinReach(thing))
            {
                outOfReach.RemoveAt(i);
                goList.Add(thing);
            }
        }
    }

    /// <summary>
    /// The wanted value is passed through to the match, so callers can use static lambdas that
    /// capture nothing. Entries destroyed since the last prune are skipped here.
    /// </summary>
    private T? Nearest<T, TWanted>(TWanted wanted, Func<T, TWanted, bool> matches)
        where T : Component
    {
        var search = new NearestSearch<T>(Position, SquaredFocusReach);
        foreach (var thing in goList)
        {
            if (thing.Exists() && thing.Get<T>() is { } candidate && matches(candidate, wanted))
            {
                search.Offer(candidate, thing.Position);
            }
        }

        return search.Found;
    }
}
