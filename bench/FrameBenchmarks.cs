using BenchmarkDotNet.Attributes;
using Showcase.Desktop.Bench;
using Showcase.Platform.Hosting;

namespace Showcase.Bench;

/// <summary>One engine frame of 1,000 components that each read a stored string and request twelve activations.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessWorld world = null!;

    [GlobalSetup]
    public void Setup() => world = BenchScenes.VariantSwitches();

    [Benchmark]
    public void VariantSwitchFrame() => world.Frame();
}
