using Showcase.Platform.Components;

namespace Showcase.Platform.Rendering;

/// <summary>
/// The scene's key light, shining along its object's +z, with the ambient term of the scene. The
/// defaults are a warm sun and a nearly neutral ambient: the scene's sky and ground tint the
/// ambient further (from above and below).
/// </summary>
public sealed class KeyLight : BehaviourComponent
{
    public Colour Colour = new(1f, 0.96f, 0.88f);
    public float Intensity = 1f;
    public Colour Ambient = new(0.4f, 0.4f, 0.44f);
    public bool Shadows = true;
}
