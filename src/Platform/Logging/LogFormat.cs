/*
 * Gives console and file sinks the same level prefix per line.
 */
namespace Showcase.Platform.Logging;

internal static class LogFormat
{
    public static string Line(LogLevel level, string message) =>
        (level == LogLevel.Warning ? "warning: " : "info: ") + message;
}
