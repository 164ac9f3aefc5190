namespace Showcase.Platform.Hosting;

/// <summary>
/// Keeps one game per data directory. The lock file is opened with no sharing, which .NET maps to
/// an exclusive advisory lock on Unix; the system drops it when the process ends, however it ends,
/// so a crash leaves no stale lock. The file itself stays: deleting it would race a starting game.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "showcase.lock";

    private readonly FileStream stream;

    private DataDirectoryLock(string directory, FileStream stream)
    {
        Directory = directory;
        this.stream = stream;
    }

    public string Directory { get; }

    /// <summary>Takes the lock at once or throws <see cref="DataDirectoryInUseException"/>; never waits.</summary>
    public static DataDirectoryLock Acquire(string directory)
    {
        var path = Path.Join(directory, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataDirectoryLock(directory, stream);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataDirectoryInUseException(directory, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot lock the data directory '{directory}' ({path}): {e.Message}", e);
        }
    }

    public void Dispose() => stream.Dispose();

    // A held lock is a sharing or lock violation on Windows (32, 33); on Unix .NET reports the
    // raw errno of the failed flock, EWOULDBLOCK (11 on Linux, 35 on macOS and the BSDs).
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33
        : OperatingSystem.IsLinux() ? e.HResult == 11
        : e.HResult == 35;
}
