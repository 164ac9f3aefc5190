namespace Showcase.Platform.Logging;

/// <summary>Information to standard output, warnings to standard error; a quiet sink shows warnings only.</summary>
public sealed class ConsoleLogSink(bool warningsOnly = false) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
            Console.Error.WriteLine(LogFormat.Line(level, message));
        else if (!warningsOnly)
            Console.Out.WriteLine(LogFormat.Line(level, message));
    }
}
