using System.Numerics;
using Raylib_cs;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// Applies a scene's <see cref="Atmosphere"/> to a frame: the sky band behind the scene and the
/// fog uniforms of the surface shader. A scene without one draws as before: no band, no fog.
/// Finds the component once per scene; allocates nothing per frame.
/// </summary>
internal sealed class AtmosphereView
{
    private readonly int fogColour;
    private readonly int fogRange;
    private readonly Shader shader;
    private Scene? searched;
    private Atmosphere? found;

    public AtmosphereView(Shader surface)
    {
        shader = surface;
        fogColour = Raylib.GetShaderLocation(surface, "fogColor");
        fogRange = Raylib.GetShaderLocation(surface, "fogRange");
    }

    /// <summary>Sets the fog for this frame and returns the sky band for the camera.</summary>
    public SkyBand Apply(Scene scene, CameraView camera, int height, ref Color background)
    {
        var atmosphere = Find(scene);
        if (atmosphere is null)
        {
            SetFog(Vector3.Zero, Vector3.Zero);
            return default;
        }

        float span = MathF.Max(atmosphere.FogEnd - atmosphere.FogStart, 0.01f);
        var fog = atmosphere.FogColour;
        SetFog(new Vector3(fog.R, fog.G, fog.B), new Vector3(atmosphere.FogStart, 1f / span, Math.Clamp(atmosphere.FogMax, 0f, 1f)));
        background = RaylibColours.From(atmosphere.SkyHorizon);
        return atmosphere.Sky ? Band(atmosphere, camera.Object.Forward, camera.FieldOfView, height) : default;
    }

    /// <summary>
    /// Where the horizon crosses the window for a camera looking along <paramref name="forward"/>
    /// (roll ignored), and the sky's colour at the top edge, by how high that edge looks.
    /// </summary>
    public static SkyBand Band(Atmosphere atmosphere, Vector3 forward, float fieldOfView, int height)
    {
        float halfFov = Math.Clamp(fieldOfView, 1f, 179f) * MathF.PI / 360f;
        float elevation = MathF.Asin(Math.Clamp(Vector3.Normalize(forward).Y, -1f, 1f));
        if (elevation + halfFov <= 0f)
            return default; // looking down: no sky in view
        float above = elevation < halfFov - 0.001f
            ? -MathF.Tan(elevation) / MathF.Tan(halfFov)
            : -1f;
        int row = (int)MathF.Ceiling((1f - above) * 0.5f * height);
        float topElevation = MathF.Min(elevation + halfFov, MathF.PI / 2f);
        var top = Colour.Lerp(atmosphere.SkyHorizon, atmosphere.SkyTop, MathF.Sqrt(topElevation / (MathF.PI / 2f)));
        return new SkyBand(true, RaylibColours.From(top), RaylibColours.From(atmosphere.SkyHorizon), Math.Clamp(row, 0, height));
    }

    private Atmosphere? Find(Scene scene)
    {
        if (searched != scene)
        {
            searched = scene;
            found = null;
            var components = scene.Components;
            for (int i = 0; i < components.Count && found is null; i++)
                if (components[i] is Atmosphere a)
                    found = a;
        }

        return found is { IsLive: true } ? found : null;
    }

    private void SetFog(Vector3 colour, Vector3 range)
    {
        Raylib.SetShaderValue(shader, fogColour, colour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogRange, range, ShaderUniformDataType.Vec3);
    }
}
