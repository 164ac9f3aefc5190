using System.Numerics;
using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// The key light and its shadow map as a lit surface program reads them; the scene's and the
/// figures' surface shaders declare the same uniforms.
/// </summary>
internal readonly unsafe struct KeyLightUniforms
{
    private readonly int lightVP;
    private readonly int lightDir;
    private readonly int lightColour;
    private readonly int ambient;
    private readonly int shadowsOn;
    private readonly int shadowTexel;

    public KeyLightUniforms(Shader shader)
    {
        lightVP = Raylib.GetShaderLocation(shader, "lightVP");
        lightDir = Raylib.GetShaderLocation(shader, "lightDir");
        lightColour = Raylib.GetShaderLocation(shader, "lightColor");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        shadowsOn = Raylib.GetShaderLocation(shader, "shadowsOn");
        shadowTexel = Raylib.GetShaderLocation(shader, "shadowTexel");
        // The shadow map rides in material slot 1, which DrawMesh binds to this sampler.
        shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(shader, "shadowMap");
    }

    public void Set(Material material, Vector3 direction, Vector3 colour, Vector3 ambientColour, Matrix4x4 lightViewProjection, uint shadowTexture, int shadowSize)
    {
        var s = material.Shader;
        Raylib.SetShaderValue(s, lightDir, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, lightColour, colour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, ambient, ambientColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValueMatrix(s, lightVP, lightViewProjection);
        Raylib.SetShaderValue(s, shadowsOn, shadowTexture != 0 ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(s, shadowTexel, shadowSize > 0 ? 1f / shadowSize : 0f, ShaderUniformDataType.Float);
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = new Texture2D { Id = shadowTexture, Width = shadowSize, Height = shadowSize, Mipmaps = 1 };
    }
}
