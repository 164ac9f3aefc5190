using System.Numerics;
using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>The scene's three programs (lit/toon/unlit surfaces, outlines, shadow depth) and their materials.</summary>
internal sealed unsafe class SceneShaders : IDisposable
{
    private readonly int mode;
    private readonly int lightVP;
    private readonly int lightDir;
    private readonly int lightColour;
    private readonly int ambient;
    private readonly int shadowsOn;
    private readonly int shadowTexel;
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
        lightVP = Raylib.GetShaderLocation(s, "lightVP");
        lightDir = Raylib.GetShaderLocation(s, "lightDir");
        lightColour = Raylib.GetShaderLocation(s, "lightColor");
        ambient = Raylib.GetShaderLocation(s, "ambient");
        shadowsOn = Raylib.GetShaderLocation(s, "shadowsOn");
        shadowTexel = Raylib.GetShaderLocation(s, "shadowTexel");
        // The shadow map rides in material slot 1, which DrawMesh binds to this sampler.
        s.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(s, "shadowMap");
        viewport = Raylib.GetShaderLocation(outline.Shader, "viewport");
        outlinePixels = Raylib.GetShaderLocation(outline.Shader, "outlinePixels");
    }

    public Material Surface => surface;

    public Material Outline => outline;

    public Material Depth => depth;

    public bool IsValid => Raylib.IsShaderValid(surface.Shader) && Raylib.IsShaderValid(outline.Shader) && Raylib.IsShaderValid(depth.Shader);

    public void SetMode(int shading) => Raylib.SetShaderValue(surface.Shader, mode, shading, ShaderUniformDataType.Int);

    public void SetLight(Vector3 direction, Vector3 colour, Vector3 ambientColour, Matrix4x4 lightViewProjection, uint shadowTexture, int shadowSize)
    {
        var s = surface.Shader;
        Raylib.SetShaderValue(s, lightDir, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, lightColour, colour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, ambient, ambientColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValueMatrix(s, lightVP, lightViewProjection);
        Raylib.SetShaderValue(s, shadowsOn, shadowTexture != 0 ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(s, shadowTexel, shadowSize > 0 ? 1f / shadowSize : 0f, ShaderUniformDataType.Float);
        surface.Maps[(int)MaterialMapIndex.Metalness].Texture = new Texture2D { Id = shadowTexture, Width = shadowSize, Height = shadowSize, Mipmaps = 1 };
    }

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
