namespace Hearthwall.Content.Screens;

/// <summary>Chains that size and place a widget once it is on its entity. Lengths are design units, y up.</summary>
public static class Placing
{
    /// <summary>The frame of an entity, as a parent for the builders.</summary>
    public static Frame AsFrame(this Entity entity) => entity.GetOrAdd<Frame>();

    extension<T>(T widget) where T : Component
    {
        public T Sized(float width, float height)
        {
            widget.Entity.AsFrame().Size = new Vector2(width, height);
            return widget;
        }

        public T Sized(float side) => widget.Sized(side, side);

        /// <summary>Ties a point of the widget to the same point of its parent.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            widget.Entity.AsFrame().Pin(anchor, new Vector2(x, y));
            return widget;
        }

        /// <summary>Puts the widget's centre at a point of its parent, outside any row or column.</summary>
        public T CenteredOn(Vector2 anchor, float x = 0, float y = 0)
        {
            var frame = widget.At(anchor, x, y).Entity.AsFrame();
            (frame.Pivot, frame.IgnoresLayout) = (Anchor.Center, true);
            return widget;
        }

        /// <summary>Covers the parent, less the margins, outside any row or column.</summary>
        public T Stretched(Edges margins = default) => widget.Spanning(Anchor.BottomLeft, Anchor.TopRight, margins);

        /// <summary>Covers the part of the parent between two anchors, less the margins.</summary>
        public T Spanning(Vector2 min, Vector2 max, Edges margins = default)
        {
            var frame = widget.Entity.AsFrame();
            frame.IgnoresLayout = true;
            frame.Span(min, max, margins);
            return widget;
        }

        /// <summary>Takes the spare room of the row or column that the widget is in.</summary>
        public T Flexible(float share = 1)
        {
            widget.Entity.AsFrame().Flex = share;
            return widget;
        }

        public T Tinted(Color color)
        {
            widget.Entity.Require<Graphic>().Color = color;
            return widget;
        }

        public T Hidden()
        {
            widget.Entity.SetActive(false);
            return widget;
        }

        /// <summary>Lets the pointer pass through the widget and everything under it.</summary>
        public T Untouchable()
        {
            widget.Entity.AsFrame().IgnoresPointer = true;
            return widget;
        }

        /// <summary>Adds one more component to the same entity.</summary>
        public T With(Component component)
        {
            widget.Entity.Add(component);
            return widget;
        }

        /// <summary>Lays the children out from left to right and fits the widget round them.</summary>
        public T AsRow(float spacing = Theme.Gap, Edges padding = default, Fit fit = Fit.Both, Vector2? align = null) =>
            widget.With(new StackLayout
            {
                Spacing = spacing,
                Padding = padding,
                Fit = fit,
                Alignment = align ?? Anchor.Center,
            });

        /// <summary>Lays the children out from top to bottom and fits the widget round them.</summary>
        public T AsColumn(float spacing = Theme.Gap, Edges padding = default, Fit fit = Fit.Both, Vector2? align = null)
        {
            widget.AsRow(spacing, padding, fit, align).Entity.Require<StackLayout>().IsVertical = true;
            return widget;
        }
    }
}
