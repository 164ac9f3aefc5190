using System.Diagnostics;

namespace Showcase.Desktop.Window;

/// <summary>How long the process took to show its first frame, from the moment the OS started it.</summary>
public static class StartupClock
{
    public static TimeSpan SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return DateTime.Now - process.StartTime;
    }
}
