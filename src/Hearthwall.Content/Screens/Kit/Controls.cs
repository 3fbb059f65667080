namespace Hearthwall.Content.Screens;

/// <summary>Builders of the themed widgets that the player operates.</summary>
public static class Controls
{
    /// <summary>Makes any widget a button.</summary>
    public static Button OnClick(this Component widget, Action? onClick)
    {
        var button = widget.Entity.GetOrAdd<Button>();
        button.Clicked += onClick;
        return button;
    }

    /// <summary>The size of the buttons that close a full-screen panel's business.</summary>
    public static Button Large(this Button button) => button.Sized(340, 88);

    extension(Component parent)
    {
        /// <summary>A button with a caption and, before it, an optional icon.</summary>
        public Button AddButton(
            string name, string caption, Action? onClick, ButtonKind kind = ButtonKind.Plain, string? icon = null)
        {
            var face = parent.Add(name, Surfaces.Key(kind)).Sized(280, Theme.ButtonHeight).AsRow(12, fit: Fit.None);
            if (icon is not null)
            {
                face.AddIcon("Icon", icon, 44);
            }

            face.Add("Caption", Texts.Strong(caption)).Tinted(kind == ButtonKind.Primary ? Theme.Ink : Theme.Cream);
            return face.OnClick(onClick);
        }

        /// <summary>A square button with only an icon.</summary>
        public Button AddIconButton(string name, string icon, Action? onClick, ButtonKind kind = ButtonKind.Plain)
        {
            var face = parent.Add(name, Surfaces.Key(kind)).Sized(Theme.ButtonHeight);
            face.AddIcon("Icon", icon, 0).Spanning(new Vector2(0.18f), new Vector2(0.82f));
            return face.OnClick(onClick);
        }

        /// <summary>A large square button with an icon over a short caption, for the corners of the level screen.</summary>
        public Button AddToolButton(
            string name, string icon, string caption, Action? onClick, ButtonKind kind = ButtonKind.Plain)
        {
            var face = parent.Add(name, Surfaces.Key(kind)).Sized(116);
            face.AddIcon("Icon", icon, 64).At(Anchor.Top, 0, -10);
            face.Add("Caption", Texts.Of(caption, 24, kind == ButtonKind.Primary ? Theme.Ink : Theme.Cream, isBold: true))
                .Boxed(106, 34).At(Anchor.Bottom, 0, 8);
            return face.OnClick(onClick);
        }

        public Slider AddSlider(string name, float width)
        {
            var slider = parent.Add(name, new Slider { Interactable = true }).Sized(width, 56);
            var track = slider.Add("Track", Surfaces.Flat(Theme.Raised)).Sized(width, 16);
            slider.Fill = track.Add("Fill", Surfaces.Flat(Theme.Gold)).Frame;
            slider.Handle = track.AddKnob().Frame;
            return slider;
        }

        /// <summary>A switch whose knob always shows the toggle's value.</summary>
        public Toggle AddSwitch(string name)
        {
            var track = parent.Add(name, Surfaces.Flat(Theme.Night)).Sized(104, 56);
            (track.BorderWidth, track.BorderColor) = (2, Theme.Cream.WithAlpha(0.2f));
            var knob = track.AddKnob();
            var toggle = track.Entity.Add<Toggle>();
            toggle.Changed += Show;

            // Every trigger pops the knob alike: a pause exchanges their names, so they cannot say where it belongs.
            var pop = knob.Entity.Add(new Entrance { StartScale = 0.7f });
            toggle.Triggered += _ => pop.Replay();
            Show(toggle.IsOn);
            return toggle;

            void Show(bool isOn)
            {
                track.Fill = isOn ? Theme.Green.Shade(0.82f) : Theme.Night;
                knob.Frame.AnchoredPosition = new Vector2(isOn ? 24 : -24, 0);
            }
        }

        private Panel AddKnob()
        {
            var knob = parent.Add("Knob", Surfaces.Flat(Theme.Cream)).Sized(42);
            (knob.ShadowColor, knob.ShadowBlur) = (Color.Black.WithAlpha(0.35f), 6);
            (knob.ShadowOffset, knob.BlocksPointer) = (new Vector2(0, -3), true);
            return knob;
        }
    }
}
