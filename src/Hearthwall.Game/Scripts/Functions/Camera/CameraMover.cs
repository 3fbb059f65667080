/*
 * Moves the level camera each late update by shifting the CameraHolder rig, while zoom acts on the
 * camera itself. Each pass finds the ground point under the screen centre, marks the chunks around
 * it, follows targetGO or pans by keys and touch, then zooms. The centre comes first because chunk
 * marking and following both measure from it. Panning and zooming ease towards their goals, so the
 * last step and the zoom target carry over between frames.
 */
namespace Hearthwall.Game;

/// <summary>Pans, zooms and follows with the level's camera, and keeps the chunks around the view awake.</summary>
public sealed class CameraMover : Component
{
    private const int WakeRange = 100;
    private const int KeepAwakeRange = 200;
    private const float FollowRate = 5;
    private const float FollowJumpDistance = 100;
    private const float FollowJumpShortfall = 5;

    public bool isMoveEnable = true;
    public bool isMoveSmooth = true;
    public float moveSpeed = 36;
    public float smoothRateUp = 0.25f;
    public float smoothRateDown = 0.2f;
    public bool isZoomEnable = true;
    public float zoomSpeed = 1.2f;
    public float zoomSmoothRate = 0.16f;
    public Vector3 deltaPosPre;
    public float zoomSize;
    public float zoomSizeTarget;
    public float oriZoomSize;
    public float zoomSizeTargetMin = 9;
    public Entity? targetGO;
    public float zTarget;
    public float zMax = -66;
    public float zMin = -300;
    public float oriY;

    /// <summary>The ground point at the centre of the screen.</summary>
    public Vector3 cameraPos;
    public Vector3 cameraPosDiff;

    public static CameraMover Instance { get; private set; } = null!;

    public float zoomSizeOriRate => zoomSize / oriZoomSize;

    public float zoomSizeTargetMax => GameManager.Instance.isHighGraphicQualityIns ? 30 : 24;

    public bool IsOrthogonal => Camera.Main is { IsOrthographic: true };

    public float inputHtouch => TouchManager.Instance.inputH;

    public float inputVtouch => TouchManager.Instance.inputV;

    public bool hasInput => KeysRight != 0 || KeysForward != 0 || inputHtouch != 0 || inputVtouch != 0;

    private static Entity Rig => CameraHolder.Instance.Entity;

    private static int KeysRight => Keyboard.Axis(Key.D, Key.A);

    private static int KeysForward => Keyboard.Axis(Key.W, Key.S);

    public void ZoomFarest() => zoomSizeTarget = zoomSizeTargetMax;

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        zoomSize = zoomSizeTarget = oriZoomSize = Entity.Require<Camera>().OrthographicSize;
        deltaPosPre = Vector3.Zero;
        zTarget = Entity.LocalPosition.Z;
        oriY = Rig.Position.Y;
    }

    protected override void OnLateUpdate()
    {
        if (SceneController.Instance.sceneType != SceneType.Level || Camera.Main is not { } camera)
        {
            return;
        }

        FindViewCenter();
        TendChunksInView();
        // Keys or touch drop the target for good, so the player's own panning wins until targetGO
        // is set again.
        if (hasInput)
        {
            targetGO = null;
        }

        if (targetGO.Exists())
        {
            Follow(targetGO.Position);
        }
        else if (isMoveEnable)
        {
            Move();
            MoveTouch();
        }

        if (isZoomEnable)
        {
            Zoom(camera);
        }
    }

    private void FindViewCenter()
    {
        cameraPos = GameManager.Instance.ScreenPointToGround(CanvasController.Instance.ScreenCenter.Position.AsVector2());
        // A result near the origin counts as no hit; the centre is then rebuilt from the rig plus
        // the offset of the last good frame.
        if (cameraPos.IsNearlyZero())
        {
            cameraPos = Rig.Position + cameraPosDiff;
        }
        else
        {
            cameraPosDiff = cameraPos - Rig.Position;
        }

        // A point at the no-ground height is put at the rig's starting height instead.
        if (cameraPos.Y == ScreenRay.NoGround.Y)
        {
            cameraPos.Y = oriY;
        }
    }

    private void TendChunksInView()
    {
        var game = GameManager.Instance;
        if (Keyboard.WentDown(Key.Insert))
        {
            WorldGenerator.Instance.MarkGenChunk(game.WorldPos2ChunkPos(cameraPos), true);
        }

        game.MarkChunkActive(cameraPos, WakeRange, false);
        game.MarkChunkActive(cameraPos, KeepAwakeRange, true);
    }

    private void Follow(Vector3 target)
    {
        var gap = (target - cameraPos).WithY(0);
        // Within 100 units the rig covers a share of the gap, 10% in a 0.02 s frame, capped at the
        // whole gap so a slow frame cannot overshoot. Beyond that it jumps to 5 units short: a gap
        // of 120 moves it 115, and easing does the rest.
        Rig.Position += Vector3.Distance(cameraPos, target) <= FollowJumpDistance
            ? gap * Math.Min(FollowRate * Clock.RealDelta, 1)
            : gap - (gap.NormalizedOrZero() * FollowJumpShortfall);
    }

    private void Move()
    {
        var scene = SceneController.Instance;
        var heading = (scene.cameraRight * KeysRight) + (scene.cameraFoward * KeysForward);
        var direction = heading.NormalizedOrZero();
        // Pan speed grows with the visible area: size 20 gives 22 / 22 = 1, and in perspective a
        // zTarget of -110 gives 210 / 70 / 3 = 1.
        var zoomFactor = IsOrthogonal ? (zoomSize + 2) / 22 : Math.Abs(zTarget - 100) / 70 / 3;

        // The pitched view foreshortens the ground, so panning into the screen is made faster to feel the same.
        var foreshortening = Math.Abs(Vector3.Dot(direction, scene.cameraFoward)) + 1;
        var step = direction * (foreshortening * moveSpeed * zoomFactor * Clock.RealDelta);
        if (isMoveSmooth)
        {
            var isSpeedingUp = step.LengthSquared() > deltaPosPre.LengthSquared();
            // This also runs without input: step is then zero and the previous one shrinks by a
            // fifth each frame by default, so the pan glides to a stop.
            step = Vector3.Lerp(deltaPosPre, step, isSpeedingUp ? smoothRateUp : smoothRateDown);
        }

        Rig.Position += step;
        deltaPosPre = step;
    }

    private void MoveTouch() => Rig.Position += (Rig.Forward * inputVtouch) + (Rig.Right * inputHtouch);

    private void Zoom(Camera camera)
    {
        var game = GameManager.Instance;
        var wheel = Mouse.Scroll == 0 || game.IsPointerOverGameObject() ? 0 : Mouse.Scroll * zoomSpeed;
        // The wheel changes the target in proportion to its size: 20 with a wheel of 0.12 becomes
        // 17.6, before the clamp.
        zoomSizeTarget = Math.Clamp(zoomSizeTarget - (zoomSizeTarget * wheel), zoomSizeTargetMin, zoomSizeTargetMax);
        zoomSize = float.Lerp(zoomSize, zoomSizeTarget, zoomSmoothRate * (game.isMobile ? 2 : 1));
        camera.OrthographicSize = zoomSize;
        if (!camera.IsOrthographic)
        {
            Dolly(wheel);
        }
    }

    private void Dolly(float wheel)
    {
        // Within the default limits zTarget is negative, so Abs makes a positive wheel bring it
        // closer: -100 with 0.12 becomes -90.4.
        zTarget = Math.Clamp(zTarget + (Math.Abs(zTarget) * wheel * 0.8f), zMin, zMax);
        var local = Entity.LocalPosition;
        Entity.LocalPosition = local with { Z = float.Lerp(local.Z, zTarget, 10 * Clock.RealDelta) };
    }
}
