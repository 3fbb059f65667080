/*
 * Turns the interface tree into a list of vertices. Rebuild settles the layout, then walks the
 * canvases that can be seen; each entity hands its transform, clip, look and swell down to its
 * children, and graphics paint through a Brush that is given this list. Texture coordinates hold
 * only until the atlas starts over, so each new start is followed by painting everything again.
 */
using System.Runtime.InteropServices;

namespace Hearthwall.Engine.Interface;

/// <summary>The whole interface as quads over one atlas, back to front and already clipped.</summary>
public sealed class DrawList
{
    private readonly List<InterfaceVertex> vertices = [];

    public SpriteAtlas Atlas { get; } = new();

    /// <summary>Four to a quad, anticlockwise from the lower left.</summary>
    public ReadOnlySpan<InterfaceVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Fills the list with the interface as it is now.</summary>
    public void Rebuild()
    {
        InterfaceSystem.Settle();
        PaintCanvases();

        // The first new start drops what is no longer shown; a second one makes the atlas larger.
        for (var starts = 0; starts < 2 && Atlas.HasOverflowed; starts++)
        {
            Atlas.StartOver();
            PaintCanvases();
        }
    }

    internal void Add(in InterfaceVertex vertex) => vertices.Add(vertex);

    private void PaintCanvases()
    {
        vertices.Clear();
        // The last canvas with an opaque covering panel hides those before it, so painting starts
        // there. With none the index is -1, and only then are the world canvases painted, behind
        // the others.
        var covering = Canvas.All.FindLastIndex(static canvas => CoveringPanel(canvas.Entity) is { IsOpaque: true });
        for (var i = 0; i < WorldCanvas.All.Count && covering < 0; i++)
        {
            Paint(WorldCanvas.All[i]);
        }

        for (var i = Math.Max(covering, 0); i < Canvas.All.Count; i++)
        {
            Paint(Canvas.All[i]);
        }
    }

    private void Paint(CanvasRoot canvas)
    {
        if (canvas.TryPlace(out var transform))
        {
            // Within its own canvas a covering panel drops the siblings below it even when it is
            // not opaque.
            var firstShown = CoveringPanel(canvas.Entity)?.Entity.SiblingIndex ?? 0;
            Paint(canvas.Entity, transform, Box.WholeScreen, Look.Plain, swell: 1, firstShown);
        }
    }

    private void Paint(Entity entity, Matrix3x2 transform, Box clip, Look look, float swell, int firstChild = 0)
    {
        if (entity.Get<Frame>() is { } frame)
        {
            look.Opacity *= frame.Opacity;
            if (frame.Modifiers.Length > 0)
            {
                Modify(frame, ref look, ref transform);
                // Modify starts from a scale of 1, so nested scales multiply here: 1.5 inside 1.2
                // gives a swell of 1.8.
                swell *= look.Scale;
            }

            clip = frame.Clips ? clip.Within(frame.Bounds.Transformed(transform)) : clip;
            // Opacity and clip only ever shrink on the way down, so the children can be skipped
            // too.
            if (look.Opacity <= 0 || clip.IsEmpty)
            {
                return;
            }

            if (frame.Graphic is { Enabled: true, Color.A: > 0 } graphic)
            {
                graphic.Paint(new Brush(this, transform, clip, look, graphic.Tint, swell));
            }
        }

        var children = entity.Children;
        for (var i = firstChild; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                Paint(children[i], FlatTransform.ToParent(children[i]) * transform, clip, look, swell);
            }
        }
    }

    private static Panel? CoveringPanel(Entity canvas)
    {
        for (var i = canvas.Children.Count - 1; i >= 0; i--)
        {
            if (canvas.Children[i].Get<Panel>() is { IsLive: true, HidesWhatIsBeneath: true } panel)
            {
                return panel;
            }
        }

        return null;
    }

    private static void Modify(Frame frame, ref Look look, ref Matrix3x2 transform)
    {
        (look.Scale, look.Offset) = (1, Vector2.Zero);
        foreach (var modifier in frame.Modifiers)
        {
            modifier.Modify(ref look);
        }

        // The scale comes first and keeps the frame's centre in place; the offset is then in the
        // frame's own units, untouched by that scale but subject to the transform above.
        transform = Matrix3x2.CreateScale(look.Scale, frame.Bounds.Center)
            * Matrix3x2.CreateTranslation(look.Offset) * transform;
    }
}
