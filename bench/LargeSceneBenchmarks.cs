using BenchmarkDotNet.Attributes;
using Showcase.Desktop.Bench;
using Showcase.Game;
using Showcase.Platform.Content;
using Showcase.Platform.Hosting;
using Showcase.Platform.Logging;

namespace Showcase.Bench;

/// <summary>
/// The generated scene of 10,001 objects (one group of a hundred in ten active): loading it from
/// its file text, and one frame of it; and one frame of the busiest themed scene with a stand-in
/// for the showcase rig (some 300 figures, most inactive).
/// </summary>
[MemoryDiagnoser]
public class LargeSceneBenchmarks
{
    private SceneLoader loader = null!;
    private string text = "";
    private HeadlessWorld large = null!;
    private HeadlessWorld themed = null!;

    [GlobalSetup]
    public void Setup()
    {
        loader = new SceneLoader(ContentFolder.BesideBinary, GameComponents.CreateRegistry(), new Log());
        text = LargeScene.File();
        large = LargeScene.CreateWorld();
        themed = ThemedSceneFigures.Open(ThemedSceneFigures.Busiest(), rig: true);
    }

    [Benchmark]
    public object LoadTenThousandObjects() => loader.LoadSceneText(text, "Large");

    [Benchmark]
    public void TenThousandObjectFrame() => large.Frame();

    [Benchmark]
    public void ThemedSceneWithRigFrame() => themed.Frame();
}
