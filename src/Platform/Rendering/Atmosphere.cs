using Showcase.Platform.Components;

namespace Showcase.Platform.Rendering;

/// <summary>
/// The scene's sky and air: a gradient from <see cref="SkyHorizon"/> at eye level to
/// <see cref="SkyTop"/> overhead behind everything, and distance fog that fades lit surfaces
/// towards <see cref="FogColour"/> from <see cref="FogStart"/> to <see cref="FogEnd"/> metres,
/// never past <see cref="FogMax"/>. The ambient light is tinted by the sky on faces looking up
/// and by <see cref="Ground"/>, the colour light bounces off the floor with, on faces looking
/// down. The first live one in a scene counts. A room whose walls
/// and ceiling hide the sky turns <see cref="Sky"/> off and saves painting it.
/// </summary>
public sealed class Atmosphere : BehaviourComponent
{
    public Colour SkyTop = new(0.36f, 0.6f, 0.92f);
    public Colour SkyHorizon = new(0.85f, 0.92f, 0.98f);
    public Colour FogColour = new(0.85f, 0.92f, 0.98f);
    public float FogStart = 18f;
    public float FogEnd = 60f;
    public float FogMax = 0.7f;
    public Colour Ground = new(0.62f, 0.52f, 0.42f);
    public bool Sky = true;
}
