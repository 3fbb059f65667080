/*
 * Works out afresh each frame what letting go of the dragged card would order. OnUpdate first puts
 * the ground point in inputAction and refreshes the detectors, then CheckInputActionType tries
 * work, shelter and foe in turn. Each match overwrites the last through Aim, and the result drives
 * the circle colour, the pointer label and the change sound.
 */
namespace Hearthwall.Game;

/// <summary>The order that the dragged card would give if it were let go now.</summary>
public sealed partial class CursorManager
{
    private const float ForceAttackRangeFactor = 1.3f;
    private const float ForceAlertRangeFactor = 1.5f;

    public ActionPack inputAction;

    public Entity? TryGetFocus<T>()
        where T : Component =>
        SceneController.Instance.PointerDetector.GetNearGOwithComponent<T>();

    public void CheckInputActionType()
    {
        var previous = inputAction;
        // Starts from a plain move; actionPos stays as FollowPointer wrote it unless Aim replaces
        // it with a target's position.
        inputAction.actionType = ActionType.Move;
        inputAction.actionTarget = null;

        var dragged = HandCard.GetDrag();
        if (dragged is not null)
        {
            // Each later kind of order outranks the earlier ones.
            AimAtWork(dragged.cardData);
            AimAtShelter(dragged.cardData);
            AimAtFoe(dragged);
            ColorCircles();
        }

        var label = OrderLabel(dragged);
        // A null label hides the text; UpdatePreview runs later in the frame and may show a
        // placement hint instead.
        CanvasController.Instance.SetPointerInfo(label is not null, label ?? "");

        var isChanged = inputAction.actionType != previous.actionType || inputAction.actionTarget != previous.actionTarget;
        // Silent when falling back to Move, and when the previous type is None, as after
        // ResetForLevel. Passing from one tree to another does sound, since the target changed.
        if (isChanged && previous.actionType != ActionType.None && inputAction.actionType != ActionType.Move)
        {
            GameManager.Instance.PlaySfx(SfxType.PointerActionChange);
        }
    }

    private void Aim(ActionType type, Entity target)
    {
        inputAction.actionType = type;
        inputAction.actionTarget = target;
        inputAction.actionPos = target.Position;
    }

    private void AimAtWork(CardDataVesk card)
    {
        if (card.CanCollect && TryGetFocus<ResPoint>() is { } point)
        {
            Aim(ActionType.Collect, point);
        }

        if (card.CanCollect && TryGetFocus<Warehouse>() is { } warehouse)
        {
            Aim(ActionType.ReturnToWarehouse, warehouse);
        }
    }

    private void AimAtShelter(CardDataVesk card)
    {
        if (TryGetFocus<BuildingFunction>() is not { } building
            || building.Require<BuildingFunction>().cardData is not { } shelter)
        {
            return;
        }

        if (shelter.CanBeStation && card.CanStation)
        {
            Aim(ActionType.Station, building);
        }

        // Tested after Station, so a building and card that allow both give Place.
        if (shelter.isPlaceable && card.CanPlace)
        {
            Aim(ActionType.Place, building);
        }
    }

    private void AimAtFoe(HandCard dragged)
    {
        var card = dragged.cardData;
        if (!card.CanAttack
            || dragged.thisUnit is not { } unit
            || TryGetFocus<BattleFunction>()?.Get<BattleFunction>() is not { isAttackable: true } foe
            || foe.team == card.team)
        {
            return;
        }

        // Measured from the card's unit to the foe, not from the pointer. Either limit is enough:
        // with attack range 10 and alert range 8 the limits are 13 and 12, so a foe at 12.5 gets
        // ForceAttack and one at 13 gets Attack.
        var distance = Vector3.Distance(foe.Position, unit.Position);
        var isClose = distance < ForceAttackRangeFactor * unit.GetAtkRange()
            || distance < ForceAlertRangeFactor * card.alertRange;
        Aim(isClose ? ActionType.ForceAttack : ActionType.Attack, foe.Entity);
    }

    private void ColorCircles()
    {
        var circles = MouseCircleFX.Instance;
        circles.ChangeColor(inputAction.actionType switch
        {
            ActionType.Move => circles.idleColor,
            ActionType.Attack or ActionType.ForceAttack => circles.atkColor,
            _ => circles.resPointColor,
        });
    }

    /// <summary>
    /// Move has a label only for a building's card, which matched no other order.
    /// </summary>
    private string? OrderLabel(HandCard? dragged) => inputAction.actionType switch
    {
        ActionType.Move when dragged?.cardData.card_type == CardType.BuildingInstance => "建筑无法移动",
        ActionType.Attack => "攻击",
        ActionType.Collect => "采集",
        ActionType.ReturnToWarehouse => "存储",
        ActionType.Station => "避难",
        ActionType.ForceAttack => "强制攻击",
        ActionType.Place => "进驻",
        _ => null,
    };
}
