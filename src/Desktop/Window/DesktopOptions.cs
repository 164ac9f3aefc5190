using Showcase.Desktop.Rendering;
using Showcase.Desktop.Ui;
using Showcase.Platform.Core;

namespace Showcase.Desktop.Window;

/// <summary>How a windowed run goes: what the command line asked for, and the game's hooks.</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = "Showcase";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Stop after this many drawn frames (<c>--frames N</c>); null runs until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the last frame as PNG to exactly this path when the run ends (<c>--screenshot FILE</c>).</summary>
    public string? Screenshot { get; init; }

    /// <summary>Advance both clocks by this many seconds every frame (<c>--fixed-dt S</c>) instead of the measured time.</summary>
    public float? FixedDt { get; init; }

    /// <summary>The longest frame the game is told about; a stall beyond it slows the game down.</summary>
    public float MaxFrameSeconds { get; init; } = 0.1f;

    public bool VSync { get; init; } = true;

    /// <summary>4× MSAA in the window: costly under a software renderer, so off unless asked for.</summary>
    public bool Msaa { get; init; }

    /// <summary>Smooth the scene's edges after drawing it (<see cref="Rendering.FrameSmoothing"/>), the cheap anti-aliasing.</summary>
    public bool Smoothing { get; init; } = true;

    /// <summary>With <see cref="Smoothing"/>, the scene's resolution as a fraction of the window's (<see cref="SceneRenderer.RenderScale"/>).</summary>
    public float RenderScale { get; init; } = 1f;

    /// <summary>The side of the shadow map in texels (the graphics quality's other half).</summary>
    public int ShadowMapSize { get; init; } = SceneRenderer.ShadowMapSize;

    /// <summary>Called before every frame (the script runner); a value ends the run with that exit code.</summary>
    public Func<Engine, int?>? BeforeFrame { get; init; }

    /// <summary>Supplies the figures' posed parts to the renderer.</summary>
    public IFigurePartSource? Figures { get; init; }

    /// <summary>Called with the scene drawn and the interface not yet (photos of the scene alone).</summary>
    public Action? AfterScene { get; init; }

    /// <summary>Draws the user interface over the scene.</summary>
    public IUiLayer? Ui { get; init; }

    /// <summary>A line for the player (progress not being saved), polled every frame; shown once for a few seconds when it appears or changes.</summary>
    public Func<string?>? Notice { get; init; }

    /// <summary>Where the no-display message goes.</summary>
    public TextWriter Errors { get; init; } = Console.Error;
}
