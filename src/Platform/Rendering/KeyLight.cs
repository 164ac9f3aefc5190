using Showcase.Platform.Components;

namespace Showcase.Platform.Rendering;

/// <summary>The scene's key light, shining along its object's +z, with the ambient term of the scene.</summary>
public sealed class KeyLight : BehaviourComponent
{
    public Colour Colour = Colour.White;
    public float Intensity = 1f;
    public Colour Ambient = new(0.35f, 0.38f, 0.45f);
    public bool Shadows = true;
}
