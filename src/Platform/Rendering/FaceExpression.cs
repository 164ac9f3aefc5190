namespace Showcase.Platform.Rendering;

/// <summary>
/// The faces a figure can make. Content and the animator's whole parameter "Face" write them by
/// number: 0 neutral, 1 smile, 2 surprised, 3 wink, 4 eyes closed (sleep).
/// </summary>
public enum FaceExpression
{
    Neutral,
    Smile,
    Surprised,
    Wink,
    EyesClosed,
}
