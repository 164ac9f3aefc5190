using System.Numerics;
using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// Anti-aliasing after the fact: the scene is drawn into a texture, then onto the window through
/// a pass that finds edges by their contrast in brightness and softens them. A software renderer
/// pays for 4× MSAA on every pixel of every pass; this costs three reads of the finished frame
/// (a fuller fast-approximate pass with nine reads cost about a fifth of a frame under llvmpipe).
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

    // Three reads a pixel, as a software renderer pays for every one: the pixel, and two
    // filtered reads half a texel off on the diagonal, each the mean of a 2x2 block, together
    // most of the 3x3 neighbourhood. Where they differ from the pixel in brightness (an edge,
    // a stair of one), the pixel is blended towards their mean; flat areas stay as they are.
    // A pixel darker than its neighbours is blended less, so thin ink lines stay unbroken.
    // Then the finish: a slight saturation lift, cool shade and warm light (neither touching
    // black or white) and a soft vignette that leaves the middle of the frame alone.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        const vec3 toLuma = vec3(0.299, 0.587, 0.114);

        void main()
        {
            vec3 m = texture(texture0, fragTexCoord).rgb;
            vec3 a = texture(texture0, fragTexCoord + 0.5 * texel).rgb;
            vec3 b = texture(texture0, fragTexCoord - 0.5 * texel).rgb;
            float lm = dot(m, toLuma);
            float la = dot(a, toLuma), lb = dot(b, toLuma);
            float contrast = max(abs(la - lm), abs(lb - lm));
            float edge = smoothstep(0.02, 0.12, contrast) * (lm < 0.5 * (la + lb) ? 0.4 : 0.85);
            vec3 c = mix(m, (a + b) * 0.5, edge);

            float l = dot(c, toLuma);
            c = mix(vec3(l), c, 1.08);
            c += l * (1.0 - l) * mix(vec3(-0.03, -0.004, 0.04), vec3(0.04, 0.012, -0.036), l);
            vec2 d = fragTexCoord - 0.5;
            c *= 1.0 - 0.16 * smoothstep(0.45, 0.85, length(d));
            finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
        }
        """;
}
