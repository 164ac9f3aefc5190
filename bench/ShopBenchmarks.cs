using BenchmarkDotNet.Attributes;
using Showcase.Game;
using Showcase.Platform.Hosting;

namespace Showcase.Bench;

/// <summary>
/// Frames of the shipped shop scene (the outfit catalogue on its turning platform, reading the
/// balance and every entry's flag each frame) and of a themed scene with its spinning coins and
/// facing sign. The balance changes every other frame, so the coin label is rebuilt half the time.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ShopBenchmarks
{
    private HeadlessWorld world = null!;
    private int frame;

    [Params("Shop", "8_Maid")]
    public string Scene { get; set; } = "Shop";

    [Params(false, true)]
    public bool BalanceChanging { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new HeadlessWorld(GameComponents.CreateRegistry());
        world.Engine.Scenes.RequestLoad(Scene);
        world.Frames(5);
    }

    [Benchmark]
    public void ShopFrame()
    {
        if (BalanceChanging && (++frame & 1) == 0)
            world.Settings.WriteFloat("Coins", frame);
        world.Frame();
    }
}
