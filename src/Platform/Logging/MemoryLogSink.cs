/*
 * Stores level and raw message in write order, without the prefix that LogFormat adds.
 */
namespace Showcase.Platform.Logging;

/// <summary>Keeps every line, for tests and for scripts' log expectations.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    /// <summary>
    /// A live view: later writes and Clear show through it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public void Write(LogLevel level, string message) => lines.Add((level, message));

    /// <summary>
    /// Case-sensitive, within a single message; empty text matches once any line exists.
    /// </summary>
    public bool Contains(string text)
    {
        foreach (var line in lines)
            if (line.Message.Contains(text, StringComparison.Ordinal))
                return true;
        return false;
    }

    public int Count(LogLevel level)
    {
        int n = 0;
        foreach (var line in lines)
            if (line.Level == level)
                n++;
        return n;
    }

    public void Clear() => lines.Clear();
}
