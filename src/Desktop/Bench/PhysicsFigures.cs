using System.Diagnostics;

namespace Showcase.Desktop.Bench;

/// <summary>The physics benchmark's figures without the benchmark runner, for the game's <c>bench</c> command.</summary>
public static class PhysicsFigures
{
    // Enough frames for every body to turn round and every pair store to reach its size.
    public const int WarmUpFrames = 500;

    /// <summary>Median time of one frame (one physics step) of the bench scene, and bytes allocated per frame.</summary>
    public static (double MedianMicroseconds, double BytesPerFrame) Measure(int frames = 1000)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        var world = PhysicsBenchScene.Build();
        // Half a second of frames as well, so the runtime has finished optimising the hot paths.
        long warmUntil = Stopwatch.GetTimestamp() + (Stopwatch.Frequency / 2);
        for (int i = 0; i < WarmUpFrames || Stopwatch.GetTimestamp() < warmUntil; i++)
            world.Frame();

        var ticks = new long[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Frame();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(ticks);
        long middle = frames % 2 == 1 ? ticks[frames / 2] * 2 : ticks[(frames / 2) - 1] + ticks[frames / 2];
        double median = middle * 0.5 * 1e6 / Stopwatch.Frequency;
        return (median, (double)allocated / frames);
    }
}
