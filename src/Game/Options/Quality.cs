namespace Showcase.Game.Options;

/// <summary>Graphics quality: anti-aliasing and the shadow map's resolution, chosen at window creation.</summary>
public enum Quality
{
    Unmeasured = 0,
    Low = 1,
    High = 2,
}
