namespace Showcase.Platform.Logging;

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message) =>
        (level == LogLevel.Warning ? Console.Error : Console.Out).WriteLine(LogFormat.Line(level, message));
}
