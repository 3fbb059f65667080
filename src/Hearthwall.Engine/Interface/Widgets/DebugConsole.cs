namespace Hearthwall.Engine.Interface;

/// <summary>Shows the latest lines of the log over everything else, until it is closed or the scene changes.</summary>
public sealed class DebugConsole : Widget
{
    private const int CanvasOrder = 10_000;
    private const int LongestLine = 600;

    private static DebugConsole? current;

    private Label lines = null!;
    private ScrollView view = null!;
    private int shownCount = -1;

    public static bool IsOpen => current.Exists();

    public static void Open()
    {
        if (!IsOpen)
        {
            current = Canvas.Create(nameof(DebugConsole), CanvasOrder).Add<DebugConsole>();
        }
    }

    protected override void OnWake()
    {
        Entity.Add(new Panel { Fill = Color.Hex("#0E141D"), HidesWhatIsBeneath = true });
        Add(Entity, "Title", new Label { Text = "运行日志", FontSize = 40, IsBold = true, Fit = Fit.Both })
            .Frame.Pin(Anchor.TopLeft, new Vector2(48, -36));

        var close = Add(Entity, "CloseConsoleButton", new Panel { Fill = Color.Hex("#3A4C66"), Radius = 14 });
        close.Frame.Size = new Vector2(160, 64);
        close.Frame.Pin(Anchor.TopRight, new Vector2(-48, -30));
        close.Entity.Add<Button>().Clicked += Entity.Destroy;
        Add(close.Entity, "Caption", new Label { Text = "关闭" });

        view = Add(Entity, "Log", new ScrollView());
        view.Frame.Stretch(new Edges(48, 120, 48, 36));
        lines = Add(view.Entity, "Lines",
            new Label { FontSize = 24, Alignment = Anchor.TopLeft, Wraps = true, Fit = Fit.Height });
        lines.Frame.Pivot = Anchor.Top;
        lines.Frame.Span(Anchor.TopLeft, Anchor.TopRight);
        view.Content = lines.Frame;
    }

    protected override void OnUpdate()
    {
        if (shownCount != Log.Count)
        {
            shownCount = Log.Count;
            lines.Text = shownCount == 0 ? "暂无日志" : string.Join('\n', Log.Recent.Select(Describe));
            view.VerticalPosition = 0;
        }
    }

    private static string Describe(LogEntry entry)
    {
        var text = entry.Text[..Math.Min(entry.Text.Length, LongestLine)];
        return entry.IsError ? $"<color=#FF8A7A>{text}</color>" : text;
    }

    private static T Add<T>(Entity parent, string name, T widget) where T : Widget =>
        Entity.Create(name, parent).Add(widget);
}
