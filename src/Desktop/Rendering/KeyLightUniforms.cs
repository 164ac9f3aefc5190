/*
 * Looks up a lit program's light and shadow uniforms once, then writes a LightSetup to them on
 * each Set. The locations hold only for the shader given to the constructor, so Set needs a
 * material that uses that same shader. Numbers and matrices go to the program, whereas the shadow
 * map goes into the material's maps and is bound when a mesh is drawn with it.
 */
using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// The key light, ambient and shadow map as a lit program reads them; every lit program
/// declares them through <see cref="ShaderCode.Lighting"/>.
/// </summary>
internal readonly unsafe struct KeyLightUniforms
{
    private readonly int lightVP;
    private readonly int lightDir;
    private readonly int lightColour;
    private readonly int ambient;
    private readonly int groundAmbient;
    private readonly int fillDir;
    private readonly int fillColour;
    private readonly int shadowsOn;
    private readonly int shadowTexel;
    private readonly int shadowOffset;

    /// <summary>
    /// The shader arrives by value, but Locs is a pointer, so the sampler location written at the
    /// end reaches the caller's shader too.
    /// </summary>
    public KeyLightUniforms(Shader shader)
    {
        lightVP = Raylib.GetShaderLocation(shader, "lightVP");
        lightDir = Raylib.GetShaderLocation(shader, "lightDir");
        lightColour = Raylib.GetShaderLocation(shader, "lightColor");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        groundAmbient = Raylib.GetShaderLocation(shader, "groundAmbient");
        fillDir = Raylib.GetShaderLocation(shader, "fillDir");
        fillColour = Raylib.GetShaderLocation(shader, "fillColor");
        shadowsOn = Raylib.GetShaderLocation(shader, "shadowsOn");
        shadowTexel = Raylib.GetShaderLocation(shader, "shadowTexel");
        shadowOffset = Raylib.GetShaderLocation(shader, "shadowOffset");
        // The shadow map rides in material slot 1, which DrawMesh binds to this sampler.
        shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(shader, "shadowMap");
    }

    public void Set(Material material, in LightSetup light)
    {
        var s = material.Shader;
        Raylib.SetShaderValue(s, lightDir, light.Direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, lightColour, light.Colour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, ambient, light.SkyAmbient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, groundAmbient, light.GroundAmbient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, fillDir, light.FillDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, fillColour, light.FillColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValueMatrix(s, lightVP, light.LightViewProjection);
        // Texture id 0 stands for no shadow map.
        Raylib.SetShaderValue(s, shadowsOn, light.ShadowTexture != 0 ? 1 : 0, ShaderUniformDataType.Int);
        // One texel as a fraction of the map's width, 1/1024 for a size of 1024; a size of 0 sends
        // 0 and avoids the division.
        Raylib.SetShaderValue(s, shadowTexel, light.ShadowSize > 0 ? 1f / light.ShadowSize : 0f, ShaderUniformDataType.Float);
        // A program without this uniform has location -1, and the write is skipped.
        if (shadowOffset >= 0)
            Raylib.SetShaderValue(s, shadowOffset, light.ShadowOffset, ShaderUniformDataType.Float);
        // Maps is a pointer, so this lands in the caller's material. Only the id and size are
        // stored, so the texture must outlive the draws that use it.
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = new Texture2D { Id = light.ShadowTexture, Width = light.ShadowSize, Height = light.ShadowSize, Mipmaps = 1 };
    }
}
