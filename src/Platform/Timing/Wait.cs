namespace Showcase.Platform.Timing;

public enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
}

/// <summary>What a timed sequence waits for before its next step. A struct: yielding allocates nothing.</summary>
public readonly record struct Wait(WaitKind Kind, double Seconds)
{
    public static Wait NextFrame => new(WaitKind.NextFrame, 0);

    public static Wait GameSeconds(double seconds) => new(WaitKind.GameSeconds, seconds);

    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds);
}
