namespace Hearthwall.Content.Screens;

/// <summary>The theme's kinds of text. Each label fits its frame to its text until it is given a size.</summary>
public static class Texts
{
    public static Label Title(string text = "") => Of(text, 52, Theme.Cream, isBold: true);

    public static Label Heading(string text = "") => Of(text, 36, Theme.Cream, isBold: true);

    public static Label Strong(string text = "") => Of(text, 30, Theme.Cream, isBold: true);

    public static Label Body(string text = "") => Of(text, 28, Theme.Cream);

    /// <summary>The smallest text that can still be read in the smallest window.</summary>
    public static Label Note(string text = "") => Of(text, 24, Theme.Muted);

    public static Label Of(string text, float size, Color color, bool isBold = false) =>
        new() { Text = text, FontSize = size, Color = color, IsBold = isBold, Fit = Fit.Both };

    extension(Label label)
    {
        /// <summary>Gives the text a dark edge, so that it can be read over the world.</summary>
        public Label Outlined(float width = 3)
        {
            (label.OutlineWidth, label.OutlineColor) = (width, Theme.Night);
            return label;
        }

        public Label Aligned(Vector2 alignment)
        {
            label.Alignment = alignment;
            return label;
        }

        /// <summary>Breaks the text into lines of a width; the height follows.</summary>
        public Label Wrapped(float width)
        {
            (label.Fit, label.Wraps) = (Fit.Height, true);
            return label.Sized(width, label.Frame.Size.Y);
        }

        /// <summary>Keeps the text inside a fixed box, setting it smaller if it must.</summary>
        public Label Boxed(float width, float height, bool wraps = false)
        {
            (label.Fit, label.Wraps, label.ShrinksToFit) = (Fit.None, wraps, true);
            return label.Sized(width, height);
        }
    }
}
