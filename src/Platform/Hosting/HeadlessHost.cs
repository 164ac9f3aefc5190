using Showcase.Platform.Core;

namespace Showcase.Platform.Hosting;

/// <summary>
/// Runs the engine without a window: every frame advances the game and real clocks by the same
/// fixed step. Used by tests, scripts and <c>--headless</c>.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(Engine engine, float fixedStep = 1f / 60f)
    {
        Engine = engine;
        FixedStep = fixedStep;
    }

    public Engine Engine { get; }

    public float FixedStep { get; set; }

    public void Frame() => Engine.RunFrame(FixedStep, FixedStep);

    public void Frame(float seconds) => Engine.RunFrame(seconds, seconds);

    public void Frames(int count)
    {
        for (int i = 0; i < count && !Engine.QuitRequested; i++)
            Frame();
    }

    /// <summary>Runs whole frames until at least that many seconds have passed.</summary>
    public void RunFor(double seconds)
    {
        double until = Engine.GameTime + seconds - 1e-9;
        while (Engine.GameTime < until && !Engine.QuitRequested)
            Frame();
    }
}
