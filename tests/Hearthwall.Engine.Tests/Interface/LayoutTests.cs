/*
 * Checks where frames, stacks and labels end up and what DrawList makes of them. Most tests build
 * a small tree below Root, change it, take a Step so that the layout catches up, and compare sizes
 * or screen places. Text is written in full-width characters, which are as wide as the font size,
 * so widths can be worked out by counting.
 */
namespace Hearthwall.Engine.Tests.Interface;

public sealed class LayoutTests : InterfaceTest
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080: 1440 by 1080 gives 0.75, and
    /// 2560 by 1080 gives 1.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 0.5f)]
    [InlineData(1440, 1080, 0.75f)]
    [InlineData(2560, 1080, 1)]
    [InlineData(3840, 2160, 2)]
    public void Anchored_frames_follow_the_screen(int width, int height, float scale)
    {
        var corner = AddPanel(Root, 200, 100);
        corner.Pin(Anchor.TopRight, new Vector2(-20, -20));
        var sheet = AddPanel(Root, 0, 0);
        sheet.Span(Vector2.Zero, Vector2.One, new Edges(10, 20, 30, 40));

        Screen.Resize(width, height);
        Step();

        // The panel's corner is 20 in from the screen's, and its centre half of 200 by 100
        // further: 120 and 70.
        AssertNear(Screen.Size - new Vector2(120, 70) * scale, corner.ScreenCenter);
        // The edges are left, top, right and bottom, and screen y runs upward, so the lowest
        // corner is at (10, 40) and the highest is in by (30, 20).
        AssertNear(new Vector2(10, 40) * scale, sheet.ScreenBounds.Min);
        AssertNear(Screen.Size - new Vector2(30, 20) * scale, sheet.ScreenBounds.Max);
    }

    [Fact]
    public void A_widget_placed_in_screen_pixels_stays_there_when_shown_or_moved_to_another_parent()
    {
        Screen.Resize(960, 540);
        Step();
        var other = AddPanel(Root, 400, 400, 300, 0);
        var frame = AddPanel(Root, 10, 10);
        frame.Pin(Anchor.BottomLeft, Vector2.Zero);

        frame.Entity.SetActive(false);
        // The place is set while the widget is hidden and must survive being shown. At half scale,
        // 100 by 50 pixels are 200 by 100 frame units.
        frame.Position = new Vector3(100, 50, 0);
        frame.Entity.SetActive(true);
        AssertNear(new Vector2(200, 100), frame.AnchoredPosition);

        frame.Entity.SetParent(other.Entity, keepWorld: true);
        // The frame is pinned by its bottom left corner, so its lowest corner is the position that
        // was set.
        AssertNear(new Vector2(100, 50), frame.ScreenBounds.Min);
    }

    [Fact]
    public void A_fitted_row_closes_up_when_children_hide_go_or_change_places()
    {
        var row = AddPanel(Root, 0, 0).Entity.Add(new StackLayout { Spacing = 10, Padding = 5, Fit = Fit.Both });
        var first = AddPanel(row.Entity, 100, 40);
        var second = AddPanel(row.Entity, 50, 60);
        var third = AddPanel(row.Entity, 20, 20);
        Step();
        // Widths 100 + 50 + 20, two gaps of 10 and padding of 5 on both sides make 200; the
        // tallest child, 60, and the padding make 70.
        AssertNear(new Vector2(200, 70), row.Frame.Size);

        second.Entity.SetActive(false);
        third.Entity.SiblingIndex = 0;
        Step();
        // A hidden child takes its gap with it: 20 + 100 + 10 + 10 = 140.
        AssertNear(new Vector2(140, 50), row.Frame.Size);
        // From centre to centre it is half of 20, the gap of 10 and half of 100, so 70, with the
        // third child now on the left.
        AssertNear(third.ScreenCenter + new Vector2(70, 0), first.ScreenCenter);

        first.Entity.Destroy();
        Step();
        AssertNear(new Vector2(30, 30), row.Frame.Size);
    }

    [Fact]
    public void A_column_grows_with_the_wrapped_text_that_it_stretches()
    {
        var column = AddPanel(Root, 100, 0).Entity
            .Add(new StackLayout { IsVertical = true, StretchesChildren = true, Fit = Fit.Height });
        var label = Entity.Create("Label", column.Entity)
            .Add(new Label { FontSize = 20, LineHeight = 1, Wraps = true, Fit = Fit.Height, Text = "一二三四五" });
        Step();
        // Five characters of 20 just fill the width of 100. The eleven below need three lines, so
        // the height of 60 has to pass from label to column within one Step.
        Assert.Equal(20, column.Frame.Size.Y, 0.01f);

        label.Text = "一二三四五六七八九十百";
        Step();
        Assert.Equal(60, column.Frame.Size.Y, 0.01f);
    }

    /// <summary>
    /// The first text is 20 + 20 + 40 wide and as high as its largest character. In the last, five
    /// characters would fit in 100, but the comma would then start a line, so the fifth moves down
    /// with it and 80 is left.
    /// </summary>
    [Theory]
    [InlineData("一二<size=40>三", 80, 40)]
    [InlineData("<size=10>一</size>二\n三", 30, 40)]
    [InlineData("<color=#FF0000><b>一</b></color>", 20, 20)]
    [InlineData("一二三四五，六", 80, 40)]
    public void Text_is_measured_by_its_tags_and_no_line_starts_with_a_comma(string text, float width, float height)
    {
        var label = AddWrappingLabel(text, Anchor.Left);
        AssertNear(new Vector2(width, height), label.TextSize);
    }

    /// <summary>
    /// Six characters break into 3 and 3, not 5 and 1, so the width is 60. With a comma after the
    /// first, the break comes there, and the four characters left make 80.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", 60)]
    [InlineData("一，二三四五", 80)]
    public void Centred_text_breaks_after_a_clause_or_into_even_lines(string text, float width) =>
        AssertNear(new Vector2(width, 40), AddWrappingLabel(text, Anchor.Center).TextSize);

    [Fact]
    public void A_long_text_shrinks_into_its_frame()
    {
        var label = Entity.Create("Label", Root).Add(new Label { FontSize = 30, ShrinksToFit = true, Text = "一二三四五" });
        // At size 30 the text would be 150 wide. It has to come down to the frame's 100, but not
        // much further.
        Assert.InRange(label.TextSize.X, 90, 100.5f);
    }

    [Fact]
    public void Nothing_is_drawn_outside_a_clipping_frame_and_an_unchanged_screen_allocates_nothing()
    {
        var window = AddPanel(Root, 100, 100);
        window.Clips = true;
        AddPanel(window.Entity, 500, 500).Entity.Add<Button>();
        Entity.Create("Label", window.Entity).Add(new Label { Text = "一二三四五六七八" });
        MoveTo(window.ScreenCenter);
        var list = new DrawList();
        list.Rebuild();

        // Glyphs did reach the atlas, so the check below covers text as well as panels.
        Assert.NotEmpty(list.Atlas.Arrivals);
        var allowed = window.ScreenBounds.Grown(0.01f);
        Assert.All(list.Vertices.ToArray(), vertex => Assert.True(allowed.Contains(vertex.Position)));

        Step();
        list.Rebuild();
        // Nothing changes between the rounds, so a step and a rebuild must make do with the
        // buffers they already have.
        Assert.Equal(0, FewestBytesAllocated(() =>
        {
            InterfaceSystem.Step();
            list.Rebuild();
        }));
    }

    [Fact]
    public void Text_is_still_drawn_in_the_frame_in_which_the_atlas_fills_up()
    {
        var label = Entity.Create("Label", Root).Add(new Label { FontSize = 400 });
        var list = new DrawList();
        for (var character = '炉'; character < '炉' + 60; character++)
        {
            label.Text = character.ToString();
            list.Rebuild();

            // The last arrival is the glyph just asked for. It must have its four corners and lie
            // within the atlas even when the atlas has just been emptied to make room for it.
            var (x, y, raster) = list.Atlas.Arrivals[^1];
            Assert.Equal(4, list.Vertices.Length);
            Assert.True(x + raster.Width <= list.Atlas.Side && y + raster.Height <= list.Atlas.Side);
        }

        // Without a fresh start the list would hold an arrival for each of the 60 characters.
        Assert.True(list.Atlas.Arrivals.Count < 60, "the atlas never started over");
    }

    private Label AddWrappingLabel(string text, Vector2 alignment) => Entity.Create("Label", Root)
        .Add(new Label { FontSize = 20, LineHeight = 1, Wraps = true, Alignment = alignment, Text = text });
}
