using System.Numerics;
using Raylib_cs;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// Where the drawn figures meet the places around them, for the scene's programs: each figure as a
/// segment from its soles to its crown (raylib's frame). The floor darkens softly under the feet of
/// a figure standing on it, and water shows a line of foam where a body crosses its surface.
/// Refilled in place every frame.
/// </summary>
internal sealed unsafe class FigureContacts
{
    /// <summary>The most figures the programs look at; the rest go without (the nearest are drawn first anyway).</summary>
    public const int Capacity = 8;

    // Rest height of the crown above the soles (metres); the soles sit a little above the origin.
    private const float CrownHeight = 1.45f;
    private const float SoleHeight = 0.05f;

    /// <summary>Per figure two vec4: soles (w 1 when the figure stands upright on them) and crown.</summary>
    public float[] Values { get; } = new float[Capacity * 8];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds a figure from its root bone's skinning matrix (game frame).</summary>
    public void Add(in Matrix4x4 root)
    {
        if (Count == Capacity)
            return;
        var soles = Handedness.ToRaylib(Vector3.Transform(new Vector3(0f, SoleHeight, 0f), root));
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

    public void Set(Shader shader, int figures, int count)
    {
        Raylib.SetShaderValue(shader, count, Count, ShaderUniformDataType.Int);
        if (Count == 0)
            return;
        fixed (float* v = Values)
            Raylib.SetShaderValueV(shader, figures, v, ShaderUniformDataType.Vec4, Count * 2);
    }
}
