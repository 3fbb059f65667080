namespace Hearthwall.Engine.Hosting;

/// <summary>The run's log. It may be written from any thread. An error in it fails any test or playtest.</summary>
public static class Log
{
    private const int LinesKept = 200;

    private static readonly Lock Gate = new();
    private static Queue<LogEntry> recent = new();

    /// <summary>How many lines have been written in this run.</summary>
    public static int Count { get; private set; }

    public static LogEntry[] Recent
    {
        get
        {
            lock (Gate)
            {
                return [.. recent];
            }
        }
    }

    internal static Action<LogEntry>? Sink { get; set; }

    public static void Info(string text) => Write(new LogEntry(text, IsError: false));

    public static void Error(string text) => Write(new LogEntry(text, IsError: true));

    public static void Error(Exception error) => Write(new LogEntry(error.ToString(), IsError: true, error));

    private static void Write(LogEntry entry)
    {
        lock (Gate)
        {
            if (recent.Count == LinesKept)
            {
                recent.Dequeue();
            }

            recent.Enqueue(entry);
            Count++;
            Sink?.Invoke(entry);
        }
    }
}
