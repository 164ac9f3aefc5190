/*
 * Times single frames of one physics world that Setup builds once, so each call carries on from
 * the state the last one left.
 */
using BenchmarkDotNet.Attributes;
using Showcase.Desktop.Bench;
using Showcase.Platform.Hosting;

namespace Showcase.Bench;

/// <summary>One engine frame, holding one physics step, of <see cref="PhysicsBenchScene"/>.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsBenchmarks
{
    private HeadlessWorld world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = PhysicsBenchScene.Build();
        // Runs the first frames here, so their cost stays out of the timings.
        world.Frames(PhysicsFigures.WarmUpFrames);
    }

    [Benchmark]
    public void FrameWith200BodiesAnd200Volumes() => world.Frame();
}
