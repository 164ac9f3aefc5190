using BenchmarkDotNet.Attributes;
using Showcase.Desktop.Bench;
using Showcase.Platform.Figures;
using Showcase.Platform.Hosting;

namespace Showcase.Bench;

/// <summary>One engine frame of fifty animated figures: clip players advancing and part lists rebuilt.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class AnimationBenchmarks
{
    private HeadlessWorld world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = AnimationFigures.CreateWorld();
        if (world.Engine.System<FigureLibrary>()!.Figures.Count != AnimationFigures.FigureCount)
            throw new InvalidOperationException("the figure scene did not build");
    }

    [Benchmark]
    public void FrameOfFiftyFigures() => world.Frame();
}
