/*
 * Loads one shader program for each draw pass, keeps it in a material of its own, and writes the
 * uniforms it reads. SetLight and SetOutline write the light, camera and outline values that
 * figures share; SetInstance writes one figure's values, which stay in the program until
 * overwritten, so it has to run before that figure's draw in the same pass. Uniform locations are
 * looked up once, in the constructor, which needs a live graphics context.
 */
using System.Numerics;
using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>The skinned programs of sculpted figures (surface with face, outline, shadow depth) and where their uniforms sit.</summary>
internal sealed unsafe class FigureShaders : IDisposable
{
    /// <summary>
    /// Indexed by the value of FigurePass, so the length and the enum must change together.
    /// </summary>
    private readonly Program[] programs = new Program[3];
    private readonly KeyLightUniforms light;
    private readonly int viewPos;
    private readonly int eyes;
    private readonly int face;
    private readonly int blink;
    private readonly int water;
    private readonly int viewport;
    private readonly int outlinePixels;
    private readonly int outlineEye;

    public FigureShaders(bool hardwareShadows)
    {
        // The shadow choice only reaches the surface fragment; the other two programs take their
        // source as it stands.
        programs[(int)FigurePass.Surface] = new Program(FigureShaderCode.SurfaceVertex, ShaderCode.WithLighting(FigureShaderCode.SurfaceFragment, hardwareShadows));
        programs[(int)FigurePass.Outline] = new Program(FigureShaderCode.OutlineVertex, FigureShaderCode.OutlineFragment);
        programs[(int)FigurePass.Depth] = new Program(FigureShaderCode.DepthVertex, FigureShaderCode.DepthFragment);
        var s = programs[(int)FigurePass.Surface].Material.Shader;
        light = new KeyLightUniforms(s);
        viewPos = Raylib.GetShaderLocation(s, "viewPos");
        eyes = Raylib.GetShaderLocation(s, "eyeColor");
        face = Raylib.GetShaderLocation(s, "face");
        blink = Raylib.GetShaderLocation(s, "blink");
        water = Raylib.GetShaderLocation(s, "water");
        var o = programs[(int)FigurePass.Outline].Material.Shader;
        viewport = Raylib.GetShaderLocation(o, "viewport");
        outlinePixels = Raylib.GetShaderLocation(o, "outlinePixels");
        // Also named viewPos, but looked up again because a location holds only for the program it
        // came from.
        outlineEye = Raylib.GetShaderLocation(o, "viewPos");
    }

    public bool IsValid => programs[0].IsValid && programs[1].IsValid && programs[2].IsValid;

    /// <summary>
    /// The struct is copied, yet its Maps pointer still leads to the shared array, so a texture set
    /// through the copy shows in later draws.
    /// </summary>
    public Material Material(FigurePass pass) => programs[(int)pass].Material;

    /// <summary>The scene's pools, so a figure in one is drawn darker and tinted below its surface; none when unset.</summary>
    public WaterLevels? Waters { get; set; }

    public void SetLight(in LightSetup setup, Vector3 camera)
    {
        var surface = programs[(int)FigurePass.Surface].Material;
        light.Set(surface, setup);
        Raylib.SetShaderValue(surface.Shader, viewPos, camera, ShaderUniformDataType.Vec3);
    }

    public void SetOutline(Vector2 viewportSize, float pixels, Vector3 eye)
    {
        var o = programs[(int)FigurePass.Outline].Material.Shader;
        Raylib.SetShaderValue(o, viewport, viewportSize, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(o, outlinePixels, pixels, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(o, outlineEye, eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>Hands one instance's palette, sway and face to the pass's program, ready for its draw.</summary>
    public void SetInstance(FigurePass pass, InstanceDraw draw)
    {
        ref var program = ref programs[(int)pass];
        var shader = program.Material.Shader;
        // Pinned so the collector can't move the array while raylib reads it. The count is in vec4
        // rows, three to a bone: bone 2 starts at row 6, float 24.
        fixed (float* rows = draw.Rows)
            Raylib.SetShaderValueV(shader, program.Bones, rows, ShaderUniformDataType.Vec4, FigureShaderCode.PaletteRows);
        Raylib.SetShaderValue(shader, program.Sway, draw.Sway, ShaderUniformDataType.Vec3);
        // The locations below belong to the surface program; used on another, they could hit an
        // unrelated uniform.
        if (pass != FigurePass.Surface)
            return;
        Raylib.SetShaderValue(shader, eyes, draw.Eyes, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, face, draw.Face, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, blink, draw.Blink, ShaderUniformDataType.Float);
        var tint = Vector3.One;
        // Without Waters the call is skipped: tint stays at one and the level falls back to None.
        // Tint goes up as xyz and level as w.
        float level = Waters?.At(draw.Centre, out tint) ?? WaterLevels.None;
        Raylib.SetShaderValue(shader, water, new Vector4(tint, level), ShaderUniformDataType.Vec4);
    }

    public void Dispose()
    {
        // By index, so Dispose clears the array's own element and not a copy.
        for (int i = 0; i < programs.Length; i++)
            programs[i].Dispose();
    }

    private struct Program : IDisposable
    {
        public Material Material;
        public int Bones;
        public int Sway;

        public Program(string vertex, string fragment)
        {
            Material = Raylib.LoadMaterialDefault();
            Material.Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
            Bones = Raylib.GetShaderLocation(Material.Shader, "bones");
            Sway = Raylib.GetShaderLocation(Material.Shader, "sway");
        }

        public readonly bool IsValid => Raylib.IsShaderValid(Material.Shader);

        // Not UnloadMaterial: it would also free the shadow map, which the shadow pass owns.
        public void Dispose()
        {
            // Null after the first Dispose, so a repeated call frees nothing twice.
            if (Material.Maps == null)
                return;
            Raylib.UnloadShader(Material.Shader);
            Raylib.MemFree(Material.Maps);
            Material = default;
        }
    }
}

internal enum FigurePass
{
    Surface,
    Outline,
    Depth,
}
