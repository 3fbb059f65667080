namespace Hearthwall.Engine.Hosting;

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(string Text, bool IsError, Exception? Cause = null);
