namespace Showcase.Game.Options;

/// <summary>What the player can put on a key of their choice (the options' controls page).</summary>
public enum KeyAction
{
    Forward,
    Back,
    Left,
    Right,
    Capture,
    Photo,
    HideInterface,
    FlyUp,
    FlyDown,
}
