using Showcase.Desktop.Rendering;
using Showcase.Desktop.Ui;

namespace Showcase.Desktop.Bench;

public sealed record RenderBenchOptions
{
    /// <summary>The scenes to measure, by name; null measures every registered scene.</summary>
    public IReadOnlyList<string>? Scenes { get; init; }

    public int Frames { get; init; } = 300;

    public int Warmup { get; init; } = 30;

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>4× MSAA in the window; the game's own default is edge smoothing instead.</summary>
    public bool Msaa { get; init; }

    public bool Smoothing { get; init; } = true;

    public int ShadowMapSize { get; init; } = SceneRenderer.ShadowMapSize;

    /// <summary>The scene's share of the window's size (with <see cref="Smoothing"/>).</summary>
    public float RenderScale { get; init; } = 1f;

    public IFigurePartSource? Figures { get; init; }

    /// <summary>Draws the interface over each game frame (the bare loop draws the scene only, so the ratio includes it).</summary>
    public IUiLayer? Ui { get; init; }

    /// <summary>Runs before each game frame with the bench's painter and renderer (the window wiring's hook).</summary>
    public Action<UiPainter, SceneRenderer>? BeforeFrame { get; init; }

    public TextWriter Output { get; init; } = Console.Out;

    public TextWriter Errors { get; init; } = Console.Error;
}
