namespace Showcase.Desktop.Window;

/// <summary>Whether a window can be opened at all; asked before raylib tries, so a missing display is a message, not a crash.</summary>
public static class DisplayCheck
{
    public const string Message = "showcase: a display (or --headless) is needed";

    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }

    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable);
}
