namespace Hearthwall.Engine.Interface;

/// <summary>
/// Shows the latest lines of the log until it is closed or the scene changes. The game supplies its look, as a
/// template.
/// </summary>
/// <param name="view">Scrolls the lines.</param>
public sealed class DebugConsole(Label lines, ScrollView view) : Component
{
    public const string TemplatePath = "Prefab/DebugConsole";

    private const int CanvasOrder = 10_000;
    private const int LongestLine = 600;

    private static Entity? canvas;

    private int shownCount = -1;

    public static bool IsOpen => canvas.Exists();

    public static void Open()
    {
        if (!IsOpen && Template.Find(TemplatePath) is { } look)
        {
            canvas = Canvas.Create(nameof(DebugConsole), CanvasOrder);
            look.Instantiate(canvas);
        }
    }

    public static void Close() => canvas.OrNull()?.Destroy();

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
}
