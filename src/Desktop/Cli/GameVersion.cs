/*
 * Takes the version once from the assembly's informational attribute, or from its three-part
 * assembly version when that is missing or empty.
 */
using System.Reflection;

namespace Showcase.Desktop.Cli;

/// <summary>The game's version as built (Directory.Build.props), without the source revision.</summary>
internal static class GameVersion
{
    public static string Text { get; } = Read();

    private static string Read()
    {
        string? full = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(full))
            return typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "unknown";
        int plus = full.IndexOf('+', StringComparison.Ordinal);
        // Build metadata starts at the first plus sign, so 1.2.0+abc gives 1.2.0.
        return plus < 0 ? full : full[..plus];
    }
}
