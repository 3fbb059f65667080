namespace Hearthwall.Engine.Graphics;

/// <summary>The eye on the world. It looks along its entity's forward direction.</summary>
public sealed class Camera : Component
{
    private static List<Camera> live = [];

    /// <summary>The camera the world is drawn through, or null while none is switched on.</summary>
    public static Camera? Main => live.Count > 0 ? live[0] : null;

    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 20;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 30;

    /// <summary>Whether the picture is graded and vignetted.</summary>
    public bool PostProcessing { get; set; } = true;

    private static Vector2 HalfScreen => Screen.Size / 2;

    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var sideways = new Vector3((screenPoint - HalfScreen) * (HalfHeightAt(1) / HalfScreen.Y), 0);
        var rotation = Entity.Rotation;
        return IsOrthographic
            ? new Ray(Position + Vector3.Transform(sideways, rotation), Entity.Forward)
            : new Ray(Position, Vector3.Normalize(Vector3.Transform(sideways + Vector3.UnitZ, rotation)));
    }

    /// <summary>Screen pixels in x and y (y up); the distance in front of the camera in z.</summary>
    public Vector3 WorldToScreen(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - Position, Quaternion.Conjugate(Entity.Rotation));
        var pixelsPerUnit = HalfScreen.Y / HalfHeightAt(MathF.Max(local.Z, 1e-3f));
        return new Vector3(HalfScreen + new Vector2(local.X, local.Y) * pixelsPerUnit, local.Z);
    }

    /// <summary>Half the height of the view, in world units, at a distance in front of the camera.</summary>
    public float HalfHeightAt(float depth) =>
        IsOrthographic ? OrthographicSize : depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);
}
