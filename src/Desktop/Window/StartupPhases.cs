using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Showcase.Desktop.Window;

/// <summary>
/// Marks along the way from process start to the first frame (settings open, content and
/// engine ready, window open, first scene built, first frame shown), so the first-frame log
/// line can say where the time went. Marked on the main thread only, once each.
/// </summary>
public static class StartupPhases
{
    private const int MaxMarks = 16;

    // Plain arrays: a list of tuples would be one more generic type for the JIT at start-up.
    private static readonly string[] Names = new string[MaxMarks];
    private static readonly TimeSpan[] Ends = new TimeSpan[MaxMarks];
    private static readonly TimeSpan AtMain = StartupClock.SinceProcessStart();
    private static readonly long MainTicks = Stopwatch.GetTimestamp();
    private static int count;

    // An explicit static constructor: the process-start reading is taken when Start runs, not earlier or later.
    static StartupPhases()
    {
    }

    /// <summary>Called first thing in Main: takes the reading of the runtime's own start-up.</summary>
    public static void Start() => _ = AtMain;

    /// <summary>Process start to the first line of Main (the runtime's own start-up).</summary>
    public static TimeSpan Main => AtMain;

    /// <summary>The end of a phase; only its first mark counts (later windows in the same process are not start-up).</summary>
    public static void Mark(string name)
    {
        if (count == MaxMarks || Array.IndexOf(Names, name, 0, count) >= 0)
            return;
        Names[count] = name;
        Ends[count] = AtMain + Stopwatch.GetElapsedTime(MainTicks);
        count++;
    }

    /// <summary>"runtime 80, settings 95, …": the time each phase took, in milliseconds, in the order marked.</summary>
    public static string Describe()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"runtime {AtMain.TotalMilliseconds:0}");
        var last = AtMain;
        for (int i = 0; i < count; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $", {Names[i]} {(Ends[i] - last).TotalMilliseconds:0}");
            last = Ends[i];
        }

        return text.ToString();
    }
}
