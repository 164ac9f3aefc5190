namespace Showcase.Platform.Scripting;

/// <summary>How long a command lets the game run before the next line, and what to do then.</summary>
public readonly record struct ScriptStep(int Frames, double Seconds, Action? Then)
{
    public static ScriptStep Now => default;

    public static ScriptStep RunFrames(int frames, Action? then = null) => new(frames, 0, then);

    public static ScriptStep RunSeconds(double seconds) => new(0, seconds, null);
}
