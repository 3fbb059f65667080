namespace Hearthwall.Content.Screens;

/// <summary>Builders that add one themed child to any widget.</summary>
public static class Widgets
{
    /// <summary>A picture by its full path, or one of the interface's own icons by its bare name.</summary>
    public static Picture FindPicture(string name)
    {
        var path = name.Contains('/') ? name : $"Image/Ui/{name}";
        return Picture.Find(path) ?? throw new ContentException("icons", path, "there is no such picture");
    }

    /// <summary>The label of a button made by <c>AddButton</c> or <c>AddToolButton</c>.</summary>
    public static Label Caption(this Button button) => button.Entity.FindChild(nameof(Caption))!.Require<Label>();

    /// <summary>Changes the colour of a bar made by <c>AddBar</c>.</summary>
    public static Slider Recolor(this Slider bar, Color color)
    {
        var fill = bar.Fill!.Entity.Require<Panel>();
        (fill.Fill, fill.FillEnd) = (color.Shade(1.12f), color.Shade(0.84f));
        return bar;
    }

    extension(Component parent)
    {
        /// <summary>Adds a child entity that carries the given widget.</summary>
        public T Add<T>(string name, T widget) where T : Component
        {
            var child = Entity.Create(name, parent.Entity);
            child.Add<Frame>();
            return child.Add(widget);
        }

        /// <summary>An unseen frame to hold other widgets.</summary>
        public Frame AddGroup(string name) => Entity.Create(name, parent.Entity).Add<Frame>();

        public Frame AddRow(string name, float spacing = Theme.Gap) => parent.AddGroup(name).AsRow(spacing);

        public Frame AddColumn(string name, float spacing = Theme.Gap, Vector2? align = null) =>
            parent.AddGroup(name).AsColumn(spacing, align: align);

        public Image AddIcon(string name, string? picture, float size) =>
            parent.Add(name, new Image { Picture = picture is null ? null : FindPicture(picture) }).Sized(size);

        /// <summary>A thin horizontal line.</summary>
        public Panel AddRule(float width) =>
            parent.Add("Rule", Surfaces.Flat(Theme.Line.WithAlpha(0.55f), 0)).Sized(width, 2);

        /// <summary>An icon with a number beside it. Gives the number's label.</summary>
        public Label AddStat(string name, string icon, float iconSize = 40)
        {
            var row = parent.AddRow(name, Theme.Tight);
            row.AddIcon("Icon", icon, iconSize);
            return row.Add("Value", Texts.Strong("0"));
        }

        /// <summary>A bar that only shows a value.</summary>
        public Slider AddBar(string name, Color color, float width, float height)
        {
            var track = parent.Add(name, Surfaces.Flat(Theme.Night.WithAlpha(0.85f))).Sized(width, height);
            var room = track.AddGroup("Room").Stretched(Math.Min(height / 7, 4));
            return track.Entity.Add(new Slider { Fill = room.Add("Fill", Surfaces.Flat(color)).Frame }).Recolor(color);
        }

        /// <summary>A red dot on the upper right corner of its parent.</summary>
        public Panel AddDot(string name)
        {
            var dot = parent.Add(name, Surfaces.Flat(Theme.Red)).Sized(28).CenteredOn(Anchor.TopRight, -6, -6);
            (dot.BorderWidth, dot.BorderColor) = (3, Theme.Cream);
            return dot;
        }

        /// <summary>A small coloured pill with a word on it. Gives the word's label.</summary>
        public Label AddTag(string name, string text, Color color) => parent
            .Add(name, Surfaces.Flat(color)).AsRow(Theme.Tight, new Edges(14, 3))
            .Add("Text", Texts.Of(text, 24, Theme.Night, isBold: true));

        /// <summary>A bobbing cream speech bubble, whose tail is on the given side. It never blocks the pointer.</summary>
        public Panel AddBubble(string name, string text, Vector2 tailSide)
        {
            var bubble = parent.Add(name, Surfaces.Flat(Theme.Cream, Theme.SmallRadius))
                .AsRow(padding: new Edges(20, 10))
                .With(new Pulse { Sway = (tailSide - Anchor.Center) * 8 })
                .With(new Entrance());
            bubble.Frame.IgnoresLayout = true;
            var tail = bubble.Add("Tail", Surfaces.Flat(Theme.Cream, 3)).Sized(20).CenteredOn(tailSide);
            tail.Entity.LocalRotation = Rotations.Euler(0, 0, 45);

            // A dark edge sets it off against the clouds; the face then hides the half of the tail that lies inside.
            bubble.BorderWidth = tail.BorderWidth = 3;
            bubble.BorderColor = tail.BorderColor = Theme.Slate;
            bubble.Add("Face", Surfaces.Flat(Theme.Cream, Theme.SmallRadius - 3)).Stretched(3);
            bubble.Add("Text", Texts.Of(text, 26, Theme.Ink, isBold: true));
            return bubble;
        }

        /// <summary>A scrolling column that stretches its rows. They go under the view's <c>Content</c>.</summary>
        public ScrollView AddList(string name, float spacing = Theme.Gap)
        {
            const float ThumbRoom = 22;
            var view = parent.Add(name, new ScrollView());
            view.Content = view.AddGroup("Content").At(Anchor.Top)
                .Spanning(Anchor.TopLeft, Anchor.TopRight, new Edges(0, 0, ThumbRoom, 0))
                .With(new StackLayout { IsVertical = true, StretchesChildren = true, Spacing = spacing, Fit = Fit.Height });
            view.Thumb = view.Add("Thumb", Surfaces.Flat(Theme.Line)).Sized(8, 0).At(Anchor.TopRight).Frame;
            return view;
        }
    }
}
