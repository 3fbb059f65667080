namespace Hearthwall.Desktop.Rendering.World;

/// <summary>
/// One frame's geometry: what the camera sees, the ground behind it and the ground its shadows fall on.
/// </summary>
internal readonly struct WorldView
{
    public static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(-0.65f, 0.76f, 0.02f));

    /// <summary>How far a shadow falls from its caster for each unit of height.</summary>
    public static readonly Vector3 ShadowShift = new Vector3(-ToSun.X, 0, -ToSun.Z) / ToSun.Y;

    private const float FarDistance = 600;

    /// <summary>Things up to this height are shaded by others even at the very edge of the picture.</summary>
    private const float ShadedHeight = 6;

    public WorldView(Camera camera, int width, int height, QualityPreset quality)
    {
        Pixels = new Vector2(width, height);
        Right = camera.Entity.Right;
        Forward = camera.Entity.Forward;
        Up = Vector3.Cross(Forward, Right);
        Projection = Matrix4x4.CreateLookToLeftHanded(camera.Position, Forward, Up)
            * Lens(camera, (float)width / height);
        Slope = MathF.Max(-Forward.Y, 0.15f);

        var across = Vector3.Normalize(Right with { Y = 0 });
        var along = Vector3.Cross(across, Vector3.UnitY);
        var (min, max) = Footprint(camera, across, along);
        Floor = new GroundWindow(across, along, min, max, Pixels * quality.FloorScale);

        var reach = Floor.Measure(ShadowShift - Forward / Slope) * ShadedHeight;
        var texels = Pixels * quality.ShadowScale * ((max - min + Vector2.Abs(reach)) / (max - min));
        Shadows = new GroundWindow(across, along, Vector2.Min(min, min + reach), Vector2.Max(max, max + reach), texels);
        ShadowProjection = Shadows.Projection(ShadowShift);
    }

    public Vector2 Pixels { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    /// <summary>How much shorter a length on the ground looks when it runs away from the camera.</summary>
    public float Slope { get; }

    public Matrix4x4 Projection { get; }

    public Matrix4x4 ShadowProjection { get; }

    public GroundWindow Floor { get; }

    public GroundWindow Shadows { get; }

    /// <summary>A flat vector that looks, on the ground, like a unit step up the screen.</summary>
    public Vector3 FloorUp => Floor.Along / Slope;

    private static Matrix4x4 Lens(Camera camera, float aspect)
    {
        var height = camera.HalfHeightAt(1) * 2;

        return camera.IsOrthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(height * aspect, height, 0, FarDistance)
            : Matrix4x4.CreatePerspectiveLeftHanded(height * aspect, height, 1, FarDistance);
    }

    private static (Vector2 Min, Vector2 Max) Footprint(Camera camera, Vector3 across, Vector3 along)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var ray = camera.ScreenPointToRay(new Vector2(corner % 2 * Screen.Width, corner / 2 * Screen.Height));
            var point = ray.Origin + ray.Direction * (ray.Origin.Y / MathF.Max(-ray.Direction.Y, 0.15f));
            var measured = new Vector2(Vector3.Dot(point, across), Vector3.Dot(point, along));
            (min, max) = (Vector2.Min(min, measured), Vector2.Max(max, measured));
        }

        return (min, Vector2.Max(max, min + Vector2.One));
    }
}
