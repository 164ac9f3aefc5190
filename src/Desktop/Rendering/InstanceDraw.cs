using System.Numerics;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// One figure instance as its shaders take it, in raylib's frame: the palette as three affine rows
/// a bone, the sway, the face. Reused frame after frame: <see cref="Fill"/> writes in place.
/// </summary>
internal sealed class InstanceDraw
{
    public float[] Rows { get; } = new float[FigureShaderCode.PaletteRows * 4];

    public Vector3 Sway { get; private set; }

    public Vector3 Eyes { get; private set; }

    public int Face { get; private set; }

    public float Blink { get; private set; }

    /// <summary>The hips' world position (raylib's frame), for the shadow's reach.</summary>
    public Vector3 Centre { get; private set; }

    public void Fill(in RenderInstance instance)
    {
        int bones = Math.Min(instance.BoneCount, FigureShaderCode.PaletteRows / 3);
        var rows = Rows;
        for (int b = 0; b < bones; b++)
        {
            var m = Handedness.ToRaylib(instance.Palette[b]);
            int o = b * 12;
            rows[o] = m.M11; rows[o + 1] = m.M21; rows[o + 2] = m.M31; rows[o + 3] = m.M41;
            rows[o + 4] = m.M12; rows[o + 5] = m.M22; rows[o + 6] = m.M32; rows[o + 7] = m.M42;
            rows[o + 8] = m.M13; rows[o + 9] = m.M23; rows[o + 10] = m.M33; rows[o + 11] = m.M43;
        }

        var look = instance.Look;
        Sway = Handedness.ToRaylib(look.Sway);
        Eyes = new Vector3(look.Eyes.R, look.Eyes.G, look.Eyes.B);
        Face = (int)look.Expression;
        Blink = look.Blink;
        Centre = Handedness.ToRaylib(instance.Palette[0].Translation);
    }
}
