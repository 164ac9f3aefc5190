using System.Numerics;

namespace Showcase.Platform.Rendering;

/// <summary>
/// One thing to draw this frame from a shared mesh: the mesh, its bone palette (per bone, rest
/// space to world, game frame; <see cref="BoneCount"/> of them used) and what the surface shows
/// on top of its vertex colours (the face). The palette array belongs to the publisher and is
/// refilled in place each frame. <see cref="Far"/>, when given, is a coarser mesh of the same
/// skeleton for a distant view and for shadows.
/// </summary>
public readonly record struct RenderInstance(MeshAsset Mesh, Matrix4x4[] Palette, int BoneCount, in SurfaceLook Look, MeshAsset? Far = null);

/// <summary>What an instance's surface shows beyond its mesh: eyes and expression, and how loose parts sway.</summary>
public readonly record struct SurfaceLook(Colour Eyes, FaceExpression Expression, float Blink, Vector3 Sway, float Highlight = 1f);
