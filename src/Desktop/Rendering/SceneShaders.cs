using System.Numerics;
using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>The scene's three programs (lit/toon/unlit surfaces, outlines, shadow depth) and their materials.</summary>
internal sealed unsafe class SceneShaders : IDisposable
{
    private readonly int mode;
    private readonly KeyLightUniforms light;
    private readonly int viewport;
    private readonly int outlinePixels;
    private Material surface;
    private Material outline;
    private Material depth;

    public SceneShaders()
    {
        surface = Load(ShaderCode.SceneVertex, ShaderCode.SceneFragment);
        outline = Load(ShaderCode.OutlineVertex, ShaderCode.OutlineFragment);
        depth = Load(ShaderCode.DepthVertex, ShaderCode.DepthFragment);
        var s = surface.Shader;
        mode = Raylib.GetShaderLocation(s, "mode");
        light = new KeyLightUniforms(s);
        viewport = Raylib.GetShaderLocation(outline.Shader, "viewport");
        outlinePixels = Raylib.GetShaderLocation(outline.Shader, "outlinePixels");
    }

    public Material Surface => surface;

    public Material Outline => outline;

    public Material Depth => depth;

    public bool IsValid => Raylib.IsShaderValid(surface.Shader) && Raylib.IsShaderValid(outline.Shader) && Raylib.IsShaderValid(depth.Shader);

    public void SetMode(int shading) => Raylib.SetShaderValue(surface.Shader, mode, shading, ShaderUniformDataType.Int);

    public void SetLight(Vector3 direction, Vector3 colour, Vector3 ambientColour, Matrix4x4 lightViewProjection, uint shadowTexture, int shadowSize)
        => light.Set(surface, direction, colour, ambientColour, lightViewProjection, shadowTexture, shadowSize);

    public void SetOutline(Vector2 viewportSize, float pixels)
    {
        Raylib.SetShaderValue(outline.Shader, viewport, viewportSize, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(outline.Shader, outlinePixels, pixels, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        Unload(ref surface);
        Unload(ref outline);
        Unload(ref depth);
    }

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
