namespace Showcase.Platform.Tests.TestSupport;

/// <summary>A clock that always reads the same instant, for names built from the time.</summary>
public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public static readonly FixedClock Default = new(new DateTimeOffset(2026, 12, 22, 23, 17, 0, TimeSpan.Zero));

    public override DateTimeOffset GetUtcNow() => now;
}
