namespace Showcase.Desktop.Rendering;

/// <summary>
/// How tall a camera's view is in a window of some shape. A camera that keeps its width for an
/// aspect (the select screen, whose buttons are placed against the figures at 16:9) opens its
/// vertical field of view in a narrower window, so the picture scales with the window's width
/// exactly as the interface canvas does, and nothing at the sides is cut off.
/// </summary>
internal static class ViewFit
{
    public static float VerticalFieldOfView(float fieldOfViewDegrees, float aspect, float keepWidthAspect)
    {
        if (keepWidthAspect <= 0f || aspect <= 0f || aspect >= keepWidthAspect)
            return fieldOfViewDegrees;
        float half = fieldOfViewDegrees * MathF.PI / 360f;
        float widened = MathF.Atan(MathF.Tan(half) * keepWidthAspect / aspect);
        return MathF.Min(widened * 360f / MathF.PI, 170f);
    }
}
