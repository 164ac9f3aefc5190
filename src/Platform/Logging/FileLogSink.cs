using System.Globalization;

namespace Showcase.Platform.Logging;

/// <summary>
/// Appends to log.txt in the data directory, each line stamped with the UTC time from the clock
/// passed in; flushed per line so a crash keeps the tail. When the file reaches
/// <see cref="MaxBytes"/> (at opening or while running) it rolls over: log.txt becomes log.1.txt,
/// log.1.txt log.2.txt and so on, keeping <see cref="KeptFiles"/> old files, so the log never
/// grows for ever.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;
    public const int DefaultKeptFiles = 3;

    private readonly TimeProvider clock;
    private StreamWriter writer;

    public FileLogSink(string path, TimeProvider? clock = null, long maxBytes = DefaultMaxBytes, int keptFiles = DefaultKeptFiles)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(keptFiles);
        Path = path;
        this.clock = clock ?? TimeProvider.System;
        MaxBytes = maxBytes;
        KeptFiles = keptFiles;
        if (IsRegularFile(path) && new FileInfo(path).Length >= maxBytes)
            Roll();
        writer = OpenWriter();
    }

    public string Path { get; }

    public long MaxBytes { get; }

    public int KeptFiles { get; }

    /// <summary>The name of the <paramref name="n"/>th older file: log.txt, log.1.txt, log.2.txt …</summary>
    public static string OlderPath(string path, int n) => n == 0
        ? path
        : System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? "", System.IO.Path.GetFileNameWithoutExtension(path) + "." + n.ToString(CultureInfo.InvariantCulture) + System.IO.Path.GetExtension(path));

    public void Write(LogLevel level, string message)
    {
        string stamp = clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        writer.WriteLine(stamp + " " + LogFormat.Line(level, message));
        if (writer.BaseStream.CanSeek && writer.BaseStream.Length >= MaxBytes)
        {
            writer.Dispose();
            Roll();
            writer = OpenWriter();
        }
    }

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

    private StreamWriter OpenWriter()
    {
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream) { AutoFlush = true };
    }

    // Only a plain file rolls: a device (a test's /dev/full) stays where it is.
    private static bool IsRegularFile(string path) =>
        File.Exists(path) && (File.GetAttributes(path) & (FileAttributes.Device | FileAttributes.ReparsePoint)) == 0
        && !path.StartsWith("/dev/", StringComparison.Ordinal);

    private void Roll()
    {
        if (!IsRegularFile(Path))
            return;
        if (KeptFiles == 0)
        {
            File.Delete(Path);
            return;
        }

        File.Delete(OlderPath(Path, KeptFiles));
        for (int n = KeptFiles - 1; n >= 0; n--)
        {
            string from = OlderPath(Path, n);
            if (File.Exists(from))
                File.Move(from, OlderPath(Path, n + 1));
        }
    }
}
