namespace Showcase.Platform.Logging;

/// <summary>Appends to log.txt in the data directory; flushed per line so a crash keeps the tail.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        Path = path;
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(stream) { AutoFlush = true };
    }

    public string Path { get; }

    public void Write(LogLevel level, string message) => writer.WriteLine(LogFormat.Line(level, message));

    /// <summary>Closing never throws: a line that could not be written (a full disk) is not written again.</summary>
    public void Dispose()
    {
        try
        {
            writer.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The text left in the buffer is the line whose write already failed and was reported.
        }
    }
}
