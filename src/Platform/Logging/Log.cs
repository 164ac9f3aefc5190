namespace Showcase.Platform.Logging;

public enum LogLevel
{
    Information,
    Warning,
}

public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The engine's log: information and warning lines fanned out to its sinks.</summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = [];

    public Log(params ILogSink[] sinks) => this.sinks.AddRange(sinks);

    public void Add(ILogSink sink) => sinks.Add(sink);

    public void Info(string message) => Write(LogLevel.Information, message);

    public void Warn(string message) => Write(LogLevel.Warning, message);

    public void Write(LogLevel level, string message)
    {
        for (int i = 0; i < sinks.Count; i++)
            sinks[i].Write(level, message);
    }
}
