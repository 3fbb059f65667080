namespace Hearthwall.Engine.Graphics;

/// <summary>Draws a model on the CPU as a lit, outlined picture on a transparent background.</summary>
public static class ModelPortrait
{
    private const float Margin = 0.05f;

    // In view space: from above the viewer's right shoulder, so that the front is the brighter side.
    private static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(0.45f, 0.58f, -0.68f));
    private static readonly Vector3 SunLight = new(0.44f, 0.4f, 0.31f);
    private static readonly Vector3 SkyLight = new(0.7f, 0.69f, 0.74f);

    /// <summary>A square three-quarter view, as premultiplied RGBA bytes with the top row first.</summary>
    public static byte[] Render(Model model, int pixels, PortraitFraming framing = PortraitFraming.Whole)
    {
        // Yaw 0 is straight in front. Scenery is seen from higher up than a figure, to show its roof.
        var (yaw, pitch) = model.IsScenery ? (38f, 27f) : (28f, 12f);
        var view = Matrix4x4.CreateRotationY(float.DegreesToRadians(180 - yaw))
            * Matrix4x4.CreateRotationX(float.DegreesToRadians(-pitch));
        var (centre, span) = framing == PortraitFraming.Bust ? FrameBust(model, view) : FrameWhole(model, view);

        var canvas = new PortraitCanvas(pixels);
        var scale = canvas.Samples * (1 - 2 * Margin) / MathF.Max(span, 1e-3f);
        var toCanvas = view
            * Matrix4x4.CreateTranslation(-centre)
            * Matrix4x4.CreateScale(scale, -scale, scale)
            * Matrix4x4.CreateTranslation(canvas.Samples / 2f, canvas.Samples / 2f, 0);

        foreach (var piece in model.Pieces)
        {
            var vertices = piece.Mesh.Vertices;
            for (var i = 0; i < vertices.Length; i += 3)
            {
                canvas.Fill(Project(vertices[i]), Project(vertices[i + 1]), Project(vertices[i + 2]));
            }
        }

        return canvas.Develop();

        (Vector3, Vector3) Project(MeshVertex vertex) => (
            Vector3.Transform(vertex.Position, toCanvas),
            Lit(vertex.Rgba, Vector3.TransformNormal(vertex.Normal, view)));
    }

    private static (Vector3 Centre, float Span) FrameWhole(Model model, Matrix4x4 view)
    {
        var bounds = BoundsInView(model.Pieces, view);
        return (bounds.Center, MathF.Max(bounds.Size.X, bounds.Size.Y));
    }

    private static (Vector3 Centre, float Span) FrameBust(Model model, Matrix4x4 view)
    {
        if (model.IndexOf("Head") is not (>= 0 and var index) || model.Pieces[index].Mesh.TriangleCount == 0)
        {
            return FrameWhole(model, view);
        }

        var head = BoundsInView([model.Pieces[index]], view);
        var span = MathF.Max(head.Size.X * 1.15f, head.Size.Y * 1.4f);
        return (head.Center with { Y = head.Max.Y - span / 2 }, span);
    }

    private static ModelBounds BoundsInView(IEnumerable<ModelPiece> pieces, Matrix4x4 view) => ModelBounds.Around(
        pieces.SelectMany(piece => piece.Mesh.Vertices).Select(v => Vector3.Transform(v.Position, view)));

    private static Vector3 Lit(uint rgba, Vector3 normal)
    {
        var colour = Color.Unpack(rgba);
        var light = SkyLight * (1 + 0.1f * normal.Y) + SunLight * MathF.Max(Vector3.Dot(normal, ToSun), 0);
        return colour.AsVector3() * Vector3.Lerp(light, new Vector3(1.1f), colour.W);
    }
}
