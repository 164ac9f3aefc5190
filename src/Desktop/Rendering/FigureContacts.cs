using System.Numerics;
using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// Where the drawn figures meet the places around them: each figure as a segment from its soles to
/// its crown (raylib's frame). A soft patch of shade is laid on the floor under the feet of a figure
/// standing on it, and the water's program draws foam where a body crosses its surface. Refilled
/// in place every frame.
/// </summary>
internal sealed unsafe class FigureContacts
{
    /// <summary>The most figures the programs look at; the rest go without (the nearest are drawn first anyway).</summary>
    public const int Capacity = 8;

    // Rest height of the crown above the soles (metres), which sit at the root's origin.
    private const float CrownHeight = 1.45f;

    // The patch under the feet: its reach (metres), its lift off the floor against fighting it for
    // depth, and the shade it multiplies in at its heart (a faintly cool grey, like the shadows').
    private const float PatchRadius = 0.48f;
    private const float PatchLift = 0.012f;
    private const int PatchSegments = 16;
    private const int Triangles = 0x0004;
    private static readonly Color PatchHeart = new(158, 160, 172, 255);
    private static readonly Color PatchMiddle = new(202, 204, 212, 255);
    private static readonly Color PatchRim = new(255, 255, 255, 255);

    /// <summary>Per figure two vec4: soles (w 1 when the figure stands upright on them) and crown.</summary>
    public float[] Values { get; } = new float[Capacity * 8];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds a figure from its root bone's skinning matrix (game frame).</summary>
    public void Add(in Matrix4x4 root)
    {
        if (Count == Capacity)
            return;
        var soles = Handedness.ToRaylib(root.Translation);
        var crown = Handedness.ToRaylib(Vector3.Transform(new Vector3(0f, CrownHeight, 0f), root));
        Write(soles, crown);
    }

    /// <summary>Adds a figure from its soles and crown (raylib's frame).</summary>
    public void Write(Vector3 soles, Vector3 crown)
    {
        if (Count == Capacity)
            return;
        int o = Count * 8;
        var v = Values;
        v[o] = soles.X; v[o + 1] = soles.Y; v[o + 2] = soles.Z;
        v[o + 3] = Upright(soles, crown) ? 1f : 0f;
        v[o + 4] = crown.X; v[o + 5] = crown.Y; v[o + 6] = crown.Z; v[o + 7] = 0f;
        Count++;
    }

    /// <summary>Standing on its soles: the crown well above them (a sitter's or a swimmer's is not).</summary>
    public static bool Upright(Vector3 soles, Vector3 crown) => crown.Y - soles.Y > CrownHeight * 0.8f;

    /// <summary>
    /// Lays the patches under standing figures, multiplied into what is drawn (call inside the 3D
    /// mode, after the opaque surfaces): only what they cover is shaded, and the figures' own feet,
    /// in front of them, stay as they are.
    /// </summary>
    public void DrawPatches()
    {
        bool any = false;
        for (int i = 0; i < Count; i++)
            any |= Values[(i * 8) + 3] > 0.5f;
        if (!any)
            return;
        Raylib.BeginBlendMode(BlendMode.Multiplied);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(Triangles);
        for (int i = 0; i < Count; i++)
        {
            int o = i * 8;
            if (Values[o + 3] < 0.5f)
                continue;
            var centre = new Vector3(Values[o], Values[o + 1] + PatchLift, Values[o + 2]);
            for (int s = 0; s < PatchSegments; s++)
            {
                float a0 = s * MathF.Tau / PatchSegments, a1 = (s + 1) * MathF.Tau / PatchSegments;
                var inner0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * (PatchRadius * 0.5f);
                var inner1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * (PatchRadius * 0.5f);
                Vertex(centre, PatchHeart);
                Vertex(centre + inner0, PatchMiddle);
                Vertex(centre + inner1, PatchMiddle);
                Vertex(centre + inner0, PatchMiddle);
                Vertex(centre + (inner0 * 2f), PatchRim);
                Vertex(centre + (inner1 * 2f), PatchRim);
                Vertex(centre + inner0, PatchMiddle);
                Vertex(centre + (inner1 * 2f), PatchRim);
                Vertex(centre + inner1, PatchMiddle);
            }
        }

        Rlgl.End();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();

        static void Vertex(Vector3 p, Color c)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
    }

    public void Set(Shader shader, int figures, int count)
    {
        Raylib.SetShaderValue(shader, count, Count, ShaderUniformDataType.Int);
        if (Count == 0)
            return;
        fixed (float* v = Values)
            Raylib.SetShaderValueV(shader, figures, v, ShaderUniformDataType.Vec4, Count * 2);
    }
}
