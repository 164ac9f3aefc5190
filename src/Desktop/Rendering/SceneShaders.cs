using System.Numerics;
using Raylib_cs;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// The scene's programs (lit/toon/unlit surfaces, plain and patterned, water, outlines, shadow
/// depth) and their materials.
/// </summary>
internal sealed unsafe class SceneShaders : IDisposable
{
    /// <summary>Added to a shading's number (<see cref="For"/>) for the program that draws surface patterns.</summary>
    public const int PatternedProgram = 4;

    private readonly int mode;
    private readonly int patternedMode;
    private readonly KeyLightUniforms light;
    private readonly KeyLightUniforms patternedLight;
    private readonly KeyLightUniforms waterLight;
    private readonly int waterTime;
    private readonly int waterView;
    private readonly int waterSkyTop;
    private readonly int waterSkyHorizon;
    private readonly int viewport;
    private readonly int outlinePixels;
    private readonly int outlineEye;
    private readonly int waterFigures;
    private readonly int waterFigureCount;
    private Material surface;
    private Material patterned;
    private Material outline;
    private Material depth;
    private Material water;

    /// <param name="hardwareShadows">The shadow map compares depth itself (<see cref="ShadowCompare"/>).</param>
    public SceneShaders(bool hardwareShadows)
    {
        surface = Load(ShaderCode.SceneVertex, ShaderCode.WithLighting(ShaderCode.SceneFragment, hardwareShadows));
        patterned = Load(ShaderCode.Patterned(ShaderCode.SceneVertex), ShaderCode.WithLighting(ShaderCode.SceneFragment, hardwareShadows, patterns: true));
        outline = Load(ShaderCode.OutlineVertex, ShaderCode.OutlineFragment);
        depth = Load(ShaderCode.DepthVertex, ShaderCode.DepthFragment);
        // Water that tints what is behind it needs a blend of two outputs; where it cannot be had, a plain see-through blend.
        water = Load(ShaderCode.SceneVertex, ShaderCode.WithLighting(ShaderCode.WaterFragment, hardwareShadows, tintedBlend: true));
        TintedWater = Compiled(water.Shader);
        if (!TintedWater)
        {
            Unload(ref water);
            water = Load(ShaderCode.SceneVertex, ShaderCode.WithLighting(ShaderCode.WaterFragment, hardwareShadows));
        }

        var s = surface.Shader;
        mode = Raylib.GetShaderLocation(s, "mode");
        light = new KeyLightUniforms(s);
        patternedMode = Raylib.GetShaderLocation(patterned.Shader, "mode");
        patternedLight = new KeyLightUniforms(patterned.Shader);
        var w = water.Shader;
        waterLight = new KeyLightUniforms(w);
        waterTime = Raylib.GetShaderLocation(w, "time");
        waterView = Raylib.GetShaderLocation(w, "viewPos");
        waterSkyTop = Raylib.GetShaderLocation(w, "skyTop");
        waterSkyHorizon = Raylib.GetShaderLocation(w, "skyHorizon");
        waterFigures = Raylib.GetShaderLocation(w, "figures");
        waterFigureCount = Raylib.GetShaderLocation(w, "figureCount");
        viewport = Raylib.GetShaderLocation(outline.Shader, "viewport");
        outlinePixels = Raylib.GetShaderLocation(outline.Shader, "outlinePixels");
        outlineEye = Raylib.GetShaderLocation(outline.Shader, "viewPos");
    }

    /// <summary>The water's program writes what it lets through; draw it between <see cref="BeginWaterBlend"/> and <c>EndBlendMode</c>.</summary>
    public bool TintedWater { get; }

    public Material Surface => surface;

    /// <summary>The programs that take the atmosphere's fog: the surfaces, plain and patterned, and the water.</summary>
    public Shader[] Fogged => [surface.Shader, patterned.Shader, water.Shader];

    public Material Outline => outline;

    public Material Depth => depth;

    public Material Water => water;

    public bool IsValid => Raylib.IsShaderValid(surface.Shader) && Raylib.IsShaderValid(patterned.Shader) && Raylib.IsShaderValid(outline.Shader) && Raylib.IsShaderValid(depth.Shader) && Raylib.IsShaderValid(water.Shader);

    /// <summary>
    /// The material that draws surfaces of a shading (the <see cref="Shading"/> value as an int, plus
    /// <see cref="PatternedProgram"/> for patterned surfaces: <see cref="BatchKey.Program"/>), its mode set.
    /// </summary>
    public Material For(int shading)
    {
        if (shading == (int)Shading.Water)
            return water;
        if (shading >= PatternedProgram)
        {
            Raylib.SetShaderValue(patterned.Shader, patternedMode, shading - PatternedProgram, ShaderUniformDataType.Int);
            return patterned;
        }

        Raylib.SetShaderValue(surface.Shader, mode, shading, ShaderUniformDataType.Int);
        return surface;
    }

    public void SetLight(in LightSetup setup)
    {
        light.Set(surface, setup);
        patternedLight.Set(patterned, setup);
        waterLight.Set(water, setup);
    }

    /// <summary>The figures the water foams round.</summary>
    public void SetContacts(FigureContacts contacts) => contacts.Set(water.Shader, waterFigures, waterFigureCount);

    /// <summary>The water's clock (game seconds), the eye, and the sky it mirrors.</summary>
    public void SetWater(float seconds, Vector3 eye, Vector3 skyTop, Vector3 skyHorizon)
    {
        var w = water.Shader;
        Raylib.SetShaderValue(w, waterTime, seconds, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(w, waterView, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(w, waterSkyTop, skyTop, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(w, waterSkyHorizon, skyHorizon, ShaderUniformDataType.Vec3);
    }

    public void SetOutline(Vector2 viewportSize, float pixels, Vector3 eye)
    {
        Raylib.SetShaderValue(outline.Shader, viewport, viewportSize, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(outline.Shader, outlinePixels, pixels, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(outline.Shader, outlineEye, eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>The blend for tinted water: its colour added to what is behind, times what it lets through.</summary>
    public static void BeginWaterBlend()
    {
        const int one = 1, zero = 0, secondColour = 0x88F9, add = 0x8006;
        Rlgl.SetBlendFactorsSeparate(one, secondColour, zero, one, add, add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void Dispose()
    {
        Unload(ref surface);
        Unload(ref patterned);
        Unload(ref outline);
        Unload(ref depth);
        Unload(ref water);
    }

    // A program that fails to build comes back as raylib's default one.
    private static bool Compiled(Shader shader) => Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();

    private static Material Load(string vertex, string fragment)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        return material;
    }

    // Not UnloadMaterial: it would also free the shadow map, which the shadow pass owns.
    private static void Unload(ref Material material)
    {
        if (material.Maps == null)
            return;
        Raylib.UnloadShader(material.Shader);
        Raylib.MemFree(material.Maps);
        material = default;
    }
}
