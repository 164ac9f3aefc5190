using Showcase.Platform.Components;

namespace Showcase.Platform.Rendering;

/// <summary>A camera at its object, looking along the object's +z. The active one of highest depth draws the scene.</summary>
public sealed class CameraView : BehaviourComponent
{
    public float FieldOfView = 60f;
    public float Near = 0.1f;
    public float Far = 300f;
    public int Depth;
    public Colour Background = new(0.55f, 0.72f, 0.9f);

    /// <summary>In a window narrower than this aspect (width / height), the view grows taller instead of losing its sides; 0 keeps the height.</summary>
    public float KeepWidthAspect;
}
