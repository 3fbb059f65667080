/*
 * Eases the card's position, rotation and scale towards goals worked out anew on each call of
 * Move. While dragged, the card leans by how far it has run ahead of prev_pos, a slow trailing
 * copy of its position; otherwise it takes the deck's angle.
 */
namespace Hearthwall.Game;

/// <summary>How a card glides to its slot, rises under the pointer and tilts as it is dragged.</summary>
public sealed partial class HandCard
{
    private const float FocusRise = 40;
    private const float DragRise = 150;
    private const float DragSlide = 0.1f;
    private const float DragScale = 0.75f;
    private const float ScaleRate = 4;
    private const float TiltPerPixel = 90;

    public float move_speed = 10;
    public float move_rotate_speed = 4;
    public float move_max_rotate = 10;
    public Vector2 deck_position;
    public float deck_angle;
    public Frame hand_transform = null!;
    public Frame card_transform = null!;
    public Vector3 start_scale;
    public Vector3 current_rotate;
    public Vector3 target_rotate;
    public Vector3 prev_pos;

    private Vector2 TargetPosition => drag
        ? deck_position + new Vector2(hand_transform.ScreenToLocal(Mouse.Position).X * DragSlide, DragRise)
        : deck_position + new Vector2(0, IsFocus() ? FocusRise : 0);

    /// <summary>
    /// Keeps a long frame from overshooting the goal: at speed 10 a dt of 0.2 gives 2, cut to 1,
    /// which lands exactly on it.
    /// </summary>
    private static float Share(float value) => Math.Clamp(value, 0, 1);

    private void Move(float dt)
    {
        if (drag)
        {
            Tilt(move_rotate_speed * dt);
        }
        else
        {
            // Both are set so the next drag starts leaning from the deck angle rather than from an
            // old tilt.
            current_rotate = target_rotate = new Vector3(0, 0, deck_angle);
        }

        var ease = Share(dt * move_speed);
        var rotation = Rotations.Euler(current_rotate.X, current_rotate.Y, current_rotate.Z);
        var scale = drag ? start_scale * DragScale : start_scale;
        card_transform.AnchoredPosition = Vector2.Lerp(card_transform.AnchoredPosition, TargetPosition, ease);
        Entity.LocalRotation = Rotations.Slerp(Entity.LocalRotation, rotation, ease);
        Entity.LocalScale = Vector3.Lerp(Entity.LocalScale, scale, Share(ScaleRate * dt));
        prev_pos = Vector3.Lerp(prev_pos, Position, Share(dt));
    }

    private void Tilt(float rate)
    {
        var push = (Position - prev_pos) * (TiltPerPixel * rate);
        // Rightward motion lowers Y and upward motion raises X; at a rate of 0.08 a lead of 0.1
        // adds 0.72, and the default limit is 10.
        target_rotate = new Vector3(
            Math.Clamp(target_rotate.X + push.Y, -move_max_rotate, move_max_rotate),
            Math.Clamp(target_rotate.Y - push.X, -move_max_rotate, move_max_rotate),
            0);
        current_rotate = Vector3.Lerp(current_rotate, target_rotate, Share(rate));
    }
}
