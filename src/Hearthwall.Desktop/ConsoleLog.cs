using System.Text;

namespace Hearthwall.Desktop;

/// <summary>Prints the game's log, and keeps back the first report of broken content for the loop to end on.</summary>
internal sealed class ConsoleLog
{
    public ConsoleLog()
    {
        // The log is in Chinese, which most of Windows's code pages cannot show.
        if (OperatingSystem.IsWindows())
        {
            Console.OutputEncoding = Encoding.UTF8;
        }
    }

    public ContentException? BrokenContent { get; private set; }

    public void Record(LogEntry entry)
    {
        if (entry.Cause is ContentException error)
        {
            BrokenContent ??= error;
            return;
        }

        try
        {
            (entry.IsError ? Console.Error : Console.Out).WriteLine(entry.Text);
        }
        catch (IOException)
        {
            // The terminal has closed or the log's disk is full. Neither may keep the game from saving.
        }
    }
}
