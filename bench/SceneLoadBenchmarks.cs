/*
 * Times turning scene text already in memory into objects; Setup makes the loader and the text
 * once, so neither is part of the measured cost.
 */
using BenchmarkDotNet.Attributes;
using Showcase.Desktop.Bench;
using Showcase.Game;
using Showcase.Platform.Content;
using Showcase.Platform.Logging;

namespace Showcase.Bench;

/// <summary>Building a scene of 1,000 objects from its file text.</summary>
[MemoryDiagnoser]
public class SceneLoadBenchmarks
{
    private SceneLoader loader = null!;
    private string text = "";

    [GlobalSetup]
    public void Setup()
    {
        loader = new SceneLoader(ContentFolder.BesideBinary, GameComponents.CreateRegistry(), new Log());
        text = BenchScenes.LargeSceneFile();
    }

    /// <summary>
    /// Returning the result stops the load being optimised away as unused.
    /// </summary>
    [Benchmark]
    public object LoadThousandObjects() => loader.LoadSceneText(text, "Large");
}
