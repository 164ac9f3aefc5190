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

/// <summary>
/// The engine's log: information and warning lines fanned out to its sinks. A sink that throws
/// (log.txt on a full disk) is dropped with a warning to the others, so logging never stops the game.
/// </summary>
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
        {
            try
            {
                sinks[i].Write(level, message);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                var broken = sinks[i];
                sinks.RemoveAt(i);
                i--;
                string where = broken is FileLogSink file ? $"the log file '{file.Path}'" : "a log output";
                Write(LogLevel.Warning, $"{where} cannot be written ({e.Message}); the log goes on without it");
            }
        }
    }
}
