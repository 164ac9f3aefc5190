/*
 * Carries the timings of one benchmark run and formats them as a single report line; values stay
 * as given and are rounded only in the text.
 */
using System.Globalization;

namespace Showcase.Platform.Settings;

/// <summary>What <see cref="SettingsFigures.Measure"/> found: reads in nanoseconds, commits in milliseconds.</summary>
public sealed record SettingsFiguresResult(
    double ReadStringMedianNs,
    double ReadIntMedianNs,
    double FirstCommitMs,
    int Commits,
    double CommitP50Ms,
    double CommitP99Ms,
    double CommitMaxMs)
{
    /// <summary>
    /// The invariant culture keeps a decimal point under any system locale: 0.1234 ms prints as
    /// 0.123.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"settings read: string {ReadStringMedianNs:F1} ns, int {ReadIntMedianNs:F1} ns (median); " +
        $"first commit {FirstCommitMs:F3} ms; commit of 3 writes x{Commits}: " +
        $"p50 {CommitP50Ms:F3} ms, p99 {CommitP99Ms:F3} ms, max {CommitMaxMs:F3} ms");
}
