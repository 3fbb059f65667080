/*
 * Sends a unit to a free standing place and settles it there. TakeStandingPlace claims the nearest
 * free place and narrows the unit for the walk, and OnPlaceReached ends the order and checks that
 * the claim still holds. StopPlacing, run whenever a fresh order cancels the old one, restores the
 * normal radii.
 */
using System.Diagnostics.CodeAnalysis;

namespace Hearthwall.Game;

/// <summary>Standing on top of walls and towers.</summary>
public sealed partial class UnitController
{
    private const float SqueezedRadius = 0.1f;

    public UnitPlace? currentPlace;

    /// <summary>On the way to <see cref="currentPlace"/>; nothing can hit the unit meanwhile.</summary>
    public bool isPlacing;

    public bool isAtPlace;
    public float oriAgentRadius = 0.5f;
    public float oriObstacleRadius = 0.5f;

    /// <summary>
    /// The place must still exist and still name this unit as its occupant, since currentPlace is
    /// not cleared when either ceases to be true.
    /// </summary>
    [MemberNotNullWhen(true, nameof(currentPlace))]
    private bool HoldsPlace => currentPlace.Exists() && currentPlace.currentUnit == this;

    public static Entity? GetNearestUnitPlace(Vector3 sourcePos, List<Entity> goList) =>
        GameTool.GetNearestOne(sourcePos, goList.FindAll(place => place.Get<UnitPlace>() is { isOccupied: false }));

    public void OnPlaceReached()
    {
        // The empty order ends the placing and restores the radii; not being a hand order, it
        // leaves the place claimed.
        DropOrder();

        // A place destroyed or taken on the way leaves the unit on plain ground, without the bonus of a post.
        isAtPlace = HoldsPlace;
    }

    private void TakeStandingPlace(Vector3 point, Entity? building, bool isRedo)
    {
        if (Game.isNavMeshDirty)
        {
            Game.ReBakeImmediately();
        }

        // An order under way is repeated as the unit walks. Searching again then would pass over
        // occupied places and could claim a second one, so a repeat keeps the first choice.
        if (isRedo || !cardData.CanPlace || building is null)
        {
            return;
        }

        if (GetNearestUnitPlace(point, Game.unitPlaces) is not { } place)
        {
            // With no free place left, the order turns into a plain move to the same point.
            DoAction(new ActionPack(ActionType.Move, point, building));
            return;
        }

        currentPlace = place.Require<UnitPlace>();
        currentPlace.UsePlace(this);
        thisNav?.SetDestination(place.Position, 0, ArrivalKeys.Place, isAccurate: true);
        SetWalkingRadii(SqueezedRadius, SqueezedRadius);
        isPlacing = true;
    }

    private void StopPlacing()
    {
        if (isPlacing)
        {
            SetWalkingRadii(oriAgentRadius, oriObstacleRadius);
            isPlacing = false;
        }
    }

    private void LeaveStandingPlace()
    {
        if (HoldsPlace)
        {
            currentPlace.LeavePlace(this);
        }
    }

    private void SetWalkingRadii(float agentRadius, float obstacleRadius)
    {
        thisNav?.agent.Radius = agentRadius;
        thisNav?.obstacle?.Radius = obstacleRadius;
    }
}
