using System.Diagnostics;

namespace Showcase.Desktop.Bench;

/// <summary>Medians of repeated runs, and bytes allocated per run, for the quick bench.</summary>
public static class Timing
{
    /// <summary>Times in microseconds; <see cref="BytesTotal"/> over all timed runs, so that a rare allocation still shows.</summary>
    public readonly record struct Figure(double MedianMicroseconds, double P99Microseconds, long BytesPerRun, long BytesTotal);

    public static Figure Measure(Action run, int samples, int runsPerSample = 1, int warmup = 20)
    {
        // Run long enough for the tiered JIT to settle on optimised code before timing.
        long warmUntil = Stopwatch.GetTimestamp() + (Stopwatch.Frequency / 2);
        for (int i = 0; i < warmup || Stopwatch.GetTimestamp() < warmUntil; i++)
            run();
        var times = new double[samples];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int s = 0; s < samples; s++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int r = 0; r < runsPerSample; r++)
                run();
            times[s] = Stopwatch.GetElapsedTime(start).TotalMicroseconds / runsPerSample;
        }

        long total = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        return new Figure(times[samples / 2], times[(int)Math.Min(samples - 1, Math.Ceiling(samples * 0.99) - 1)], total / ((long)samples * runsPerSample), total);
    }
}
