using System.Numerics;

namespace Showcase.Platform.Ads;

/// <summary>A rectangle of an advert overlay, y up: (X, Y) is its lower-left corner.</summary>
public readonly record struct OverlayRect(float X, float Y, float Width, float Height)
{
    public Vector2 Centre => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    /// <summary>Half-open on the right and top, like the user interface's rectangles.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;
}
