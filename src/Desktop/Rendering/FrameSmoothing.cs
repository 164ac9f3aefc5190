using System.Numerics;
using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// Anti-aliasing after the fact: the scene is drawn into a texture of the window's size, then
/// onto the window through a pass that finds edges by their contrast in brightness and blends
/// along them (the well-known fast approximate method). A software renderer pays for 4× MSAA
/// on every pixel of every pass; this costs one read of the finished frame.
/// </summary>
internal sealed class FrameSmoothing : IDisposable
{
    private readonly Shader shader;
    private readonly int texelLocation;
    private RenderTexture2D target;

    public FrameSmoothing()
    {
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        texelLocation = Raylib.GetShaderLocation(shader, "texel");
    }

    public bool IsValid => Raylib.IsShaderValid(shader);

    /// <summary>Points drawing at the scene texture, made or remade at this size.</summary>
    public void Begin(int width, int height)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0)
                Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp); // reads past an edge must not wrap to the other

        }

        Raylib.BeginTextureMode(target);
    }

    /// <summary>Back to the window, and the scene texture drawn over all of it, smoothed.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        int w = target.Texture.Width, h = target.Texture.Height;
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, texelLocation, new Vector2(1f / w, 1f / h), ShaderUniformDataType.Vec2);
        Rlgl.DisableColorBlend(); // the scene texture's alpha is not the window's business
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        target = default;
        Raylib.UnloadShader(shader);
    }

    // Four diagonal neighbours give the edge's direction; two and four taps along it are
    // averaged, the wider one kept unless it strays outside the neighbourhood's brightness.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        const vec3 toLuma = vec3(0.299, 0.587, 0.114);

        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 m = texture(texture0, uv).rgb;
            float lumaNW = dot(texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb, toLuma);
            float lumaNE = dot(texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb, toLuma);
            float lumaSW = dot(texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb, toLuma);
            float lumaSE = dot(texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb, toLuma);
            float lumaM = dot(m, toLuma);
            float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
            float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
            if (lumaMax - lumaMin < max(0.04, lumaMax * 0.125)) { finalColor = vec4(m, 1.0); return; }

            vec2 dir = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
            float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * (0.25 / 8.0), 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;

            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lumaB = dot(b, toLuma);
            finalColor = vec4(lumaB < lumaMin || lumaB > lumaMax ? a : b, 1.0);
        }
        """;
}
