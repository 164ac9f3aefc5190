namespace Showcase.Desktop.Rendering;

/// <summary>What the last frame cost in draw calls and geometry.</summary>
public readonly record struct RenderStats(int DrawCalls, int Vertices, int Triangles, int StaticRebuilds);
