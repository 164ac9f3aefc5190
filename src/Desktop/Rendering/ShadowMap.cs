using System.Runtime.InteropServices;
using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// The key light's depth map, in two layers: the still scene's casters drawn once into a map of
/// their own and kept while the light's box stays put, and the map the shaders read, which each
/// frame starts as a copy of the still layer before the moving casters go on top. Drawing the
/// still scene from the light cost a quarter of a frame in the busiest rooms; the copy is a few
/// per cent of that.
/// </summary>
internal sealed partial class ShadowMap : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const int DepthBufferBit = 0x0100;

    private RenderTexture2D target;
    private RenderTexture2D statics;

    public ShadowMap(int size)
    {
        Size = size;
        target = DepthTarget(size);
        statics = DepthTarget(size);
        IsValid = target.Id != 0 && statics.Id != 0 && Rlgl.FramebufferComplete(target.Id) && Rlgl.FramebufferComplete(statics.Id);
        Rlgl.DisableFramebuffer();
    }

    public int Size { get; }

    public bool IsValid { get; }

    public uint DepthTexture => target.Depth.Id;

    public RenderTexture2D Target => target;

    /// <summary>The still casters' layer, drawn only when the scene's still shapes or the light's box change.</summary>
    public RenderTexture2D Statics => statics;

    /// <summary>Copies the still layer's depth into the map; call with the map bound (inside its texture mode).</summary>
    public void CopyStatics()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, statics.Id);
        BlitFramebuffer(0, 0, Size, Size, 0, 0, Size, Size, DepthBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
    }

    public void Dispose()
    {
        // Each framebuffer takes its depth texture with it.
        if (target.Id != 0)
            Rlgl.UnloadFramebuffer(target.Id);
        if (statics.Id != 0)
            Rlgl.UnloadFramebuffer(statics.Id);
        target = default;
        statics = default;
    }

    private static RenderTexture2D DepthTarget(int size)
    {
        var t = default(RenderTexture2D);
        t.Id = Rlgl.LoadFramebuffer();
        t.Texture.Width = size;
        t.Texture.Height = size;
        Rlgl.EnableFramebuffer(t.Id);
        t.Depth.Id = Rlgl.LoadTextureDepth(size, size, false);
        t.Depth.Width = size;
        t.Depth.Height = size;
        t.Depth.Mipmaps = 1;
        Rlgl.FramebufferAttach(t.Id, t.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        return t;
    }

    // The binding's own BlitFramebuffer takes no arguments; raylib's takes the two rectangles
    // (as corners) and the buffers to copy, and copies nearest-texel.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
