namespace Showcase.Game.Options;

/// <summary>Graphics quality: the shadow map's resolution and the size the scene is drawn at, applied at once.</summary>
public enum Quality
{
    Unmeasured = 0,
    Low = 1,
    High = 2,
}
