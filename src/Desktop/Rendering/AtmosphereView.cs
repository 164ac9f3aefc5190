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
    private static readonly Atmosphere Plain = new();
    private readonly int[] fogColour;
    private readonly int[] fogRange;
    private readonly Shader[] shaders;
    private Scene? searched;
    private Atmosphere? found;

    /// <param name="lit">The programs that fog their surfaces.</param>
    public AtmosphereView(params Shader[] lit)
    {
        shaders = lit;
        fogColour = new int[lit.Length];
        fogRange = new int[lit.Length];
        for (int i = 0; i < lit.Length; i++)
        {
            fogColour[i] = Raylib.GetShaderLocation(lit[i], "fogColor");
            fogRange[i] = Raylib.GetShaderLocation(lit[i], "fogRange");
        }
    }

    /// <summary>The sky overhead and at the horizon this frame (the default sky's when the scene has no atmosphere): what water mirrors.</summary>
    public Vector3 SkyTop { get; private set; }

    public Vector3 SkyHorizon { get; private set; }

    /// <summary>The scene's pools and baths at the last <see cref="Apply"/>: the figures' program darkens what stands in them.</summary>
    public WaterLevels Waters { get; } = new();

    /// <summary>The scene's live atmosphere at the last <see cref="Apply"/>, if it has one.</summary>
    public Atmosphere? Current { get; private set; }

    /// <summary>Sets the fog for this frame and returns the sky band for the camera.</summary>
    public SkyBand Apply(Scene scene, CameraView camera, int height, ref Color background)
    {
        var atmosphere = Find(scene);
        Current = atmosphere;
        Waters.Refresh(scene);
        var sky = atmosphere ?? Plain;
        SkyTop = new Vector3(sky.SkyTop.R, sky.SkyTop.G, sky.SkyTop.B);
        SkyHorizon = new Vector3(sky.SkyHorizon.R, sky.SkyHorizon.G, sky.SkyHorizon.B);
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
        for (int i = 0; i < shaders.Length; i++)
        {
            Raylib.SetShaderValue(shaders[i], fogColour[i], colour, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shaders[i], fogRange[i], range, ShaderUniformDataType.Vec3);
        }
    }
}
