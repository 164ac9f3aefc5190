namespace Showcase.Desktop.Cli;

internal static class DisplayCheck
{
    /// <summary>On Linux a window needs an X or Wayland display; elsewhere the desktop always has one.</summary>
    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
