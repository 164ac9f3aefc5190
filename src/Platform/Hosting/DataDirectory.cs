namespace Showcase.Platform.Hosting;

/// <summary>
/// Where the game keeps its settings store, log and photos: the platform's per-user data folder,
/// or a folder named on the command line.
/// </summary>
public static class DataDirectory
{
    public const string AppFolderName = "showcase";

    /// <summary>The override as a full path when one is given, else this machine's default.</summary>
    public static string Resolve(string? overridePath)
    {
        if (overridePath is null)
            return Default();
        if (string.IsNullOrWhiteSpace(overridePath))
            throw new ArgumentException("The data directory given is empty.", nameof(overridePath));
        return Path.GetFullPath(overridePath);
    }

    public static string Default() =>
        DefaultFor(CurrentPlatform(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The default folder under a platform's conventions, with the environment passed in.</summary>
    public static string DefaultFor(HostPlatform platform, Func<string, string?> environment, string home)
    {
        switch (platform)
        {
            case HostPlatform.Windows:
                var local = environment("LOCALAPPDATA");
                if (IsUsable(local))
                    return Path.Join(local, AppFolderName);
                return Path.Join(RequireHome(home), "AppData", "Local", AppFolderName);
            case HostPlatform.MacOS:
                return Path.Join(RequireHome(home), "Library", "Application Support", AppFolderName);
            default:
                // XDG: a relative or empty value is invalid and must be ignored.
                var xdg = environment("XDG_DATA_HOME");
                if (IsUsable(xdg))
                    return Path.Join(xdg, AppFolderName);
                return Path.Join(RequireHome(home), ".local", "share", AppFolderName);
        }
    }

    /// <summary>Creates the folder (and its parents) if missing; the error names the folder.</summary>
    public static void Create(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new IOException($"Cannot create the data directory '{path}': {e.Message}", e);
        }
    }

    public static HostPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows
        : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
        : HostPlatform.Linux;

    private static bool IsUsable(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path);

    private static string RequireHome(string home) =>
        string.IsNullOrEmpty(home)
            ? throw new InvalidOperationException("No home folder is known; pass --data-dir to choose the data directory.")
            : home;
}
