using System.Numerics;
using Showcase.Platform.Components;

namespace Showcase.Platform.Ui;

/// <summary>
/// Places its object's user-interface elements inside the parent's rectangle (the nearest
/// ancestor with a UiRect, else the canvas). All values are reference pixels or fractions, y up:
/// <list type="bullet">
/// <item><see cref="AnchorMin"/> / <see cref="AnchorMax"/>: corners of the anchor area as fractions (0..1) of the parent.
///   Equal anchors pin to a point; different ones stretch with the parent on that axis.</item>
/// <item><see cref="Size"/>: the size when the anchors meet; added to the anchor area's size when they differ
///   (so a negative value insets).</item>
/// <item><see cref="Pivot"/>: the point of this rectangle (fractions of its size) that <see cref="Position"/> moves;
///   <see cref="Position"/> is the pivot's offset from the same fraction of the anchor area.</item>
/// </list>
/// The object's 3D placement plays no part.
/// </summary>
public sealed class UiRect : BehaviourComponent
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 Position;
    public Vector2 Size = new(100f, 100f);

    /// <summary>The rectangle in window pixels from the last layout (kept while the object is inactive).</summary>
    public ScreenRect Resolved { get; internal set; }

    /// <summary>This rectangle inside <paramref name="parent"/> (window pixels) at <paramref name="scale"/> window pixels per reference pixel.</summary>
    public ScreenRect Place(ScreenRect parent, float scale)
    {
        float left = parent.X + (AnchorMin.X * parent.Width);
        float right = parent.X + (AnchorMax.X * parent.Width);
        float bottom = parent.Y + (AnchorMin.Y * parent.Height);
        float top = parent.Y + (AnchorMax.Y * parent.Height);
        float width = MathF.Max(0f, right - left + (Size.X * scale));
        float height = MathF.Max(0f, top - bottom + (Size.Y * scale));
        float pivotX = left + ((right - left) * Pivot.X) + (Position.X * scale);
        float pivotY = bottom + ((top - bottom) * Pivot.Y) + (Position.Y * scale);
        return new ScreenRect(pivotX - (width * Pivot.X), pivotY - (height * Pivot.Y), width, height);
    }
}
