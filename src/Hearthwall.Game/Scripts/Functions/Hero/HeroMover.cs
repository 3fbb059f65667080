/*
 * Reads the view's directions once at the start, then each frame turns the arrow keys into a
 * heading, faces the hero along it and moves it. Later camera turns do not change the steering,
 * and without a main camera both directions stay zero and the hero stands still.
 */
namespace Hearthwall.Game;

/// <summary>Steers a hero with the arrow keys, relative to the view.</summary>
public sealed class HeroMover : Component
{
    public bool isEnable;
    public float moveSpeed;
    public bool isMoving;
    public CharacterMover? charCon;
    public Vector3 cameraFoward;
    public Vector3 cameraRight;

    protected override void OnWake() => charCon = Get<CharacterMover>();

    protected override void OnStart()
    {
        if (Camera.Main is { } camera)
        {
            cameraFoward = camera.Entity.Forward.Flat().NormalizedOrZero();
            cameraRight = camera.Entity.Right.NormalizedOrZero();
        }
    }

    protected override void OnUpdate()
    {
        if (!isEnable)
        {
            return;
        }

        var direction = (cameraRight * Keyboard.Axis(Key.RightArrow, Key.LeftArrow))
            + (cameraFoward * Keyboard.Axis(Key.UpArrow, Key.DownArrow));
        isMoving = !direction.IsNearlyZero();
        if (isMoving)
        {
            // Unit length keeps diagonal movement from being faster than straight movement.
            direction = direction.NormalizedOrZero();
            Entity.Rotation = Rotations.Look(direction);
            charCon?.Move(direction * Clock.Delta * moveSpeed);
        }
    }
}
