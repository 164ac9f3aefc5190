using Showcase.Desktop.Rendering;

namespace Showcase.Desktop.Bench;

public sealed record RenderBenchOptions
{
    /// <summary>The scenes to measure, by name; null measures every registered scene.</summary>
    public IReadOnlyList<string>? Scenes { get; init; }

    public int Frames { get; init; } = 300;

    public int Warmup { get; init; } = 30;

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Msaa { get; init; } = true;

    public IFigurePartSource? Figures { get; init; }

    public TextWriter Output { get; init; } = Console.Out;

    public TextWriter Errors { get; init; } = Console.Error;
}
