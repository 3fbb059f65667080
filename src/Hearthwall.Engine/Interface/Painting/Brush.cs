/*
 * Turns shapes, sprites and glyphs into vertices, four to a quad, and adds them to a DrawList.
 * Areas arrive in the graphic's own units and are cut to the clip there; only then are positions
 * transformed to the screen. Ink applies the look to a colour, while the fills in a ShapeStyle and
 * the ink given to Sprite are used as they come. Glyph finds its picture in the atlas and hands it
 * to Sprite.
 */
namespace Hearthwall.Engine.Interface;

/// <summary>Draws for one graphic, in that graphic's own space.</summary>
internal readonly struct Brush
{
    // Beyond this many pixels each way, a shape's plain middle is drawn apart from its costlier rim.
    private const float SmallestFlatMiddle = 24;

    private readonly DrawList list;
    private readonly Matrix3x2 transform;
    private readonly Box clip;
    private readonly Vector4 tint;
    private readonly float scale;
    private readonly bool isGrey;

    /// <param name="swell">The part of the scale that is only a passing effect, and is not worth new pixels.</param>
    public Brush(DrawList list, in Matrix3x2 transform, Box screenClip, in Look look, Color color, float swell)
    {
        this.list = list;
        this.transform = transform;
        // The clip is brought into the graphic's space once, so each area can be cut without a
        // transform. A transform without an inverse leaves an empty clip, and nothing is drawn.
        clip = Matrix3x2.Invert(transform, out var inverse) ? screenClip.Transformed(inverse) : default;
        var brightness = look.Brightness * (look.IsGrey ? 0.72f : 1);
        tint = new Vector4(new Vector3(color.R, color.G, color.B) * brightness, color.A * look.Opacity);
        // Pixels to a unit, measured along the graphic's y axis and used for both directions.
        scale = new Vector2(transform.M21, transform.M22).Length();
        isGrey = look.IsGrey;
        // Leaves the swell out, so a glyph that briefly grows keeps asking the atlas for the same
        // size.
        PixelsPerUnit = scale / swell;
        // Snap divides by M11 and M22 and ignores the other two terms, so it needs an unturned,
        // unmirrored transform.
        IsOnPixelGrid = transform is { M12: 0, M21: 0, M11: > 0, M22: > 0 } && swell == 1;
    }

    public float PixelsPerUnit { get; }

    public SpriteAtlas Atlas => list.Atlas;

    private bool IsOnPixelGrid { get; }

    public bool CanSee(Box area) => !area.Within(clip).IsEmpty;

    public Ink Ink(Color color)
    {
        var value = Vector4.Clamp(color.ToVector4() * tint, Vector4.Zero, Vector4.One);
        var rgb = value.AsVector3();
        if (isGrey)
        {
            rgb = Vector3.Lerp(rgb, new Vector3(Vector3.Dot(rgb, new Vector3(0.3f, 0.55f, 0.15f))), 0.85f);
        }

        // The colour is multiplied by its alpha here, after clamping and greying, which work on
        // the plain colour.
        return new Ink(new Vector4(rgb * value.W, value.W));
    }

    public void Shape(Box area, in ShapeStyle style)
    {
        if (area.IsEmpty || !CanSee(area.Grown(style.Softness)))
        {
            return;
        }

        var snapped = new Box(Snap(area.Min), Snap(area.Max));
        // A shape so thin that both sides round to the same pixel keeps its unsnapped area instead
        // of vanishing.
        area = snapped.IsEmpty ? area : snapped;
        var half = area.Size / 2;
        var radius = Math.Min(style.Radius, Math.Min(half.X, half.Y));
        // Whole pixels, and at least one, so a thin border does not fade out at a small scale.
        var border = style.BorderWidth > 0 ? Math.Max(MathF.Round(style.BorderWidth * scale), 1) : 0;
        var rim = new InterfaceVertex
        {
            Shape = new Vector4(half * scale, radius * scale, border),
            Edge = Math.Max(style.Softness * scale, 1),
            Border = style.Border.Packed,
        };
        // Edge is in pixels, hence the divisions by scale. With no softness at scale 2, Edge is 1
        // and the quad grows by 0.25 + 0.25 units, one pixel a side.
        var outer = area.Grown(rim.Edge / scale / 2 + 0.5f / scale);
        // Lies inside the rounded corners, the border and the soft edge, so it needs nothing but
        // the fill.
        var middle = area.Grown(-(Math.Max(radius, border / scale) + rim.Edge / scale));
        if (Math.Min(middle.Size.X, middle.Size.Y) * scale < SmallestFlatMiddle)
        {
            ShapePart(outer, area, style, rim);
            return;
        }

        // The strips below and above take the full width, those at the sides only the middle's
        // height. They meet without overlapping, so translucent ink is not laid down twice.
        ShapePart(new Box(outer.Min, new Vector2(outer.Max.X, middle.Min.Y)), area, style, rim);
        ShapePart(new Box(new Vector2(outer.Min.X, middle.Max.Y), outer.Max), area, style, rim);
        ShapePart(new Box(middle.Min with { X = outer.Min.X }, middle.Max with { X = middle.Min.X }), area, style, rim);
        ShapePart(new Box(middle.Min with { X = middle.Max.X }, middle.Max with { X = outer.Max.X }), area, style, rim);
        if (!style.IsHollow)
        {
            ShapePart(middle, area, style, new InterfaceVertex { Edge = InterfaceVertex.Flat });
        }
    }

    public void Sprite(Box area, Box source, Ink ink)
    {
        var part = area.Within(clip);
        if (part.IsEmpty || source.Min == source.Max)
        {
            return;
        }

        var vertex = new InterfaceVertex
        {
            Edge = isGrey ? InterfaceVertex.TexturedGrey : InterfaceVertex.Textured,
            Fill = ink.Packed,
        };
        for (var corner = 0; corner < 4; corner++)
        {
            var point = Corner(part, corner);
            vertex.Position = Vector2.Transform(point, transform);
            // Measured from the whole area, not the clipped part, so clipping cuts the picture
            // rather than squeezing it: a part that starts halfway across samples from halfway
            // across the source.
            vertex.Sample = source.Min + (point - area.Min) / area.Size * source.Size;
            list.Add(vertex);
        }
    }

    public void Glyph(in Glyph glyph, Vector2 pen, float outline, Ink ink)
    {
        // A generous box around the pen stands in for the bounds, which are known only after the
        // atlas lookup that this test spares.
        if (char.IsWhiteSpace(glyph.Character) || !CanSee(Box.Around(pen, new Vector2(glyph.Size * 3))))
        {
            return;
        }

        var wanted = glyph.Size * PixelsPerUnit;
        var sprite = Atlas.Find(glyph.Font, glyph.Character, wanted, outline * PixelsPerUnit);

        // On the pixel grid a glyph is copied pixel for pixel, which keeps small text sharp.
        var isExact = IsOnPixelGrid && Math.Abs(sprite.PixelSize - wanted) <= 0.5f;
        // Otherwise the sprite is stretched to the glyph's size: one of 32 pixels for a size of 40
        // gets 1.25 units a pixel.
        var unitsPerPixel = isExact ? 1 / scale : glyph.Size / sprite.PixelSize;
        var corner = (isExact ? Snap(pen) : pen) + sprite.Bounds.Min * unitsPerPixel;
        Sprite(new Box(corner, corner + sprite.Bounds.Size * unitsPerPixel), sprite.Source, ink);
    }

    /// <summary>
    /// Goes round from the lower left: lower right, upper right, upper left.
    /// </summary>
    private static Vector2 Corner(Box box, int index) =>
        new(index is 1 or 2 ? box.Max.X : box.Min.X, index >= 2 ? box.Max.Y : box.Min.Y);

    private Vector2 Snap(Vector2 point)
    {
        if (!IsOnPixelGrid)
        {
            return point;
        }

        // Rounding sends exact halves to the even neighbour; the nudge sends them up, so 2.5 and
        // 3.5 become 3 and 4, not 2 and 4.
        var pixel = Vector2.Round(Vector2.Transform(point, transform) + new Vector2(0.01f));
        return (pixel - transform.Translation) / new Vector2(transform.M11, transform.M22);
    }

    private void ShapePart(Box part, Box shape, in ShapeStyle style, InterfaceVertex vertex)
    {
        part = part.Within(clip);
        for (var corner = 0; corner < 4 && !part.IsEmpty; corner++)
        {
            var point = Corner(part, corner);
            // Taken from the whole shape, so the gradient runs unbroken through its parts; the
            // clamp covers the margin outside it. Start is at the top, or at the left when
            // sideways.
            var share = Vector2.Clamp((point - shape.Min) / shape.Size, Vector2.Zero, Vector2.One);
            var fill = Vector4.Lerp(style.Start.Value, style.End.Value, style.IsSideways ? share.X : 1 - share.Y);
            vertex.Position = Vector2.Transform(point, transform);
            // Pixels from the shape's centre, the same unit as the half size and radius in the
            // vertex's Shape.
            vertex.Sample = (point - shape.Center) * scale;
            vertex.Fill = new Ink(fill).Packed;
            list.Add(vertex);
        }
    }
}
