using System.Numerics;
using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>The matrices and colours one frame was drawn with, in raylib's frame.</summary>
internal struct FrameView
{
    public Camera3D Camera;
    public Matrix4x4 Projection;
    public Matrix4x4 LightView;
    public Matrix4x4 LightProjection;
    public bool Shadows;

    /// <summary>The shadow map's still layer is drawn again this frame (the still shapes or the light's box changed).</summary>
    public bool RedrawStaticShadows;
    public Color Background;
    public Vector2 Viewport;
    public SkyBand Sky;

    /// <summary>Drawn through <see cref="FrameSmoothing"/> onto the window.</summary>
    public bool Smoothed;
}
