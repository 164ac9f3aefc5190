namespace Showcase.Platform.Settings;

/// <summary>
/// Looks at the file before SQLite does: SQLite deletes the log of an empty database on open and
/// rewrites the log of a file it cannot read on close, and a damaged store must be kept as found.
/// </summary>
internal static class SettingsFileHeader
{
    private static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    /// <summary>What is wrong with the file's start, or null when SQLite may open it (or it is absent).</summary>
    public static string? Problem(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            return null;
        if (file.Length == 0)
        {
            var log = new FileInfo(path + "-wal");
            return log.Exists && log.Length > 0 ? "the file is empty but its write-ahead log is not" : null;
        }

        Span<byte> start = stackalloc byte[100];
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            int read = stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
            if (read < start.Length)
                return $"the file is {read} bytes long, shorter than a database header";
        }
        return start[..Magic.Length].SequenceEqual(Magic) ? null : "the file does not start with a database header";
    }
}
