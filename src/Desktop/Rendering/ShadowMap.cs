using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>A depth-only render target the key light's view is drawn into.</summary>
internal sealed class ShadowMap : IDisposable
{
    private RenderTexture2D target;

    public ShadowMap(int size)
    {
        Size = size;
        target.Id = Rlgl.LoadFramebuffer();
        target.Texture.Width = size;
        target.Texture.Height = size;
        Rlgl.EnableFramebuffer(target.Id);
        target.Depth.Id = Rlgl.LoadTextureDepth(size, size, false);
        target.Depth.Width = size;
        target.Depth.Height = size;
        target.Depth.Mipmaps = 1;
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsValid = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
    }

    public int Size { get; }

    public bool IsValid { get; }

    public uint DepthTexture => target.Depth.Id;

    public RenderTexture2D Target => target;

    public void Dispose()
    {
        if (target.Id != 0)
            Rlgl.UnloadFramebuffer(target.Id); // takes its depth texture with it
        target = default;
    }
}
