using Showcase.Desktop.Bench;

namespace Showcase.Desktop.Cli;

/// <summary><c>showcase bench</c>: quick medians of the engine's hot paths; <c>--render</c> measures drawing every themed scene.</summary>
internal static class BenchCommand
{
    public static int Run(bool render, string? dataDir, string? scene = null, bool low = false)
    {
        if (!render)
            return QuickBench.Run(Console.Out);
        if (!Window.DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(Window.DisplayCheck.Message);
            return ExitCodes.Usage;
        }

        // A scratch data directory: the benchmark must not touch the player's settings.
        string dir = dataDir ?? Directory.CreateTempSubdirectory("showcase-render-bench-").FullName;
        using var session = GameSession.Open(dir, quiet: true);
        var wiring = new WindowWiring(session.Engine, session.Loader);
        var quality = Wiring.QualityProbe.Settings(low ? Game.Options.Quality.Low : Game.Options.Quality.High);
        int frames = 0; // as in the window: pictures are made once the first frame is up
        return RenderBench.Run(session.Engine, new RenderBenchOptions
        {
            Scenes = scene is null ? [.. Game.State.SceneNames.Themed] : [scene],
            ShadowMapSize = quality.ShadowMapSize,
            Smoothing = quality.Smoothing,
            RenderScale = quality.RenderScale,
            Figures = wiring.Figures,
            Ui = wiring.Ui,
            BeforeFrame = (painter, renderer) => wiring.BeforeFrame(frames++ > 0 ? painter : null, renderer, null),
        });
    }
}
