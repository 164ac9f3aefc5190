using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures.Sculpt;

/// <summary>Keeps a vertex's four heaviest bones out of a weight per bone, as the vertex format holds four.</summary>
internal static class BoneWeights
{
    /// <summary>The four heaviest bones and their weights summing to one; false (and nothing set) when every weight is zero.</summary>
    public static bool Strongest(ReadOnlySpan<float> weight, out BoneSet bones, out Vector4 weights)
    {
        Span<int> top = stackalloc int[4];
        Span<float> topW = stackalloc float[4];
        top.Clear();
        topW.Clear();
        for (int bone = 0; bone < weight.Length; bone++)
        {
            float x = weight[bone];
            for (int slot = 0; slot < 4; slot++)
            {
                if (x <= topW[slot])
                    continue;
                for (int j = 3; j > slot; j--)
                {
                    top[j] = top[j - 1];
                    topW[j] = topW[j - 1];
                }

                top[slot] = bone;
                topW[slot] = x;
                break;
            }
        }

        float sum = topW[0] + topW[1] + topW[2] + topW[3];
        bones = new BoneSet((byte)top[0], (byte)top[1], (byte)top[2], (byte)top[3]);
        weights = sum > 0f ? new Vector4(topW[0], topW[1], topW[2], topW[3]) / sum : default;
        return sum > 0f;
    }

    /// <summary>
    /// The weights of skirt or robe cloth below the hips, from where the point sits on the body
    /// at rest: the front and sides follow the thigh on their side (shared evenly across the
    /// middle, so the front stays whole over both knees), below the knee the shin; the back
    /// stays with the hips near the seat and follows the legs further down. Measured from the
    /// joints, not from how near each leg happens to lie, so a wide skirt never ends up half on
    /// the hips and half on a thigh (the blend folds it into the leg when the thigh swings up).
    /// </summary>
    public static void Drape(Span<float> weight, Vector3 p, in DrapeFrame frame)
    {
        weight.Clear();
        float unit = frame.Unit;
        float down = frame.HipY - p.Y;
        // From the hips just above the hip joints to the legs a few fingers below, so the fold at the
        // hip crease is short (a longer blend sinks into a thigh raised high).
        float legs = Smooth(Math.Clamp((down + (0.02f * unit)) / (0.09f * unit), 0f, 1f));
        var centre = (frame.LeftHip + frame.RightHip) * 0.5f;
        float dx = p.X - centre.X, dz = p.Z - centre.Z;
        float across = MathF.Sqrt((dx * dx) + (dz * dz));
        float facing = across > 1e-6f ? dz / across : 0f;
        // The back hangs from the seat: with the hips there, with the legs further down.
        float front = Smooth(Math.Clamp((facing + 0.8f) / 0.7f, 0f, 1f));
        float deep = Smooth(Math.Clamp((down - (0.12f * unit)) / (0.28f * unit), 0f, 1f));
        legs *= front + ((1f - front) * deep);

        float gap = MathF.Abs(frame.RightHip.X - frame.LeftHip.X);
        legs *= Settle(down, dx, dz, gap, unit);
        float side = Smooth(Math.Clamp(0.5f + ((p.X - centre.X) / (1.6f * gap) * Math.Sign(frame.RightHip.X - frame.LeftHip.X)), 0f, 1f));
        float shinL = Smooth(Math.Clamp((frame.LeftKneeY + (0.04f * unit) - p.Y) / (0.1f * unit), 0f, 1f));
        float shinR = Smooth(Math.Clamp((frame.RightKneeY + (0.04f * unit) - p.Y) / (0.1f * unit), 0f, 1f));
        weight[(int)Bone.Hips] = 1f - legs;
        weight[(int)Bone.LeftThigh] = legs * (1f - side) * (1f - shinL);
        weight[(int)Bone.LeftShin] = legs * (1f - side) * shinL;
        weight[(int)Bone.RightThigh] = legs * side * (1f - shinR);
        weight[(int)Bone.RightShin] = legs * side * shinR;
    }

    /// <summary>
    /// How much of the leg's turn the cloth takes. All of it would carry a flared skirt round with
    /// the thigh as a rigid cone: with the thigh raised level, the cloth standing out in front of it
    /// would stand as far above it (a dome over the lap) and the skirt's underside would turn into a
    /// wall facing forward. So the cloth in front keeps part of the hips' hang, just so much that
    /// with the thigh level it lies a cloth's depth above the thigh (deeper cloth a little higher,
    /// so the layers stay in order); the underside and the back keep half, and slope back under the
    /// thighs to the seat; the cloth beyond the thighs at the sides falls towards the seat or floor.
    /// </summary>
    private static float Settle(float down, float dx, float dz, float gap, float unit)
    {
        if (down <= 0f)
            return 1f;
        float onThigh = 0.1f * unit;
        float front = dz > onThigh
            ? (onThigh + (0.5f * (dz - onThigh)) + down) / (dz + down)
            : 0.5f + (0.5f * Smooth(Math.Clamp((dz + onThigh) / onThigh, 0f, 1f)));
        float beyond = Smooth(Math.Clamp((MathF.Abs(dx) - (0.5f * gap) - (0.05f * unit)) / (0.08f * unit), 0f, 1f));
        return front + ((0.4f - front) * beyond);
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));
}

/// <summary>Where the legs hang from at rest, for <see cref="BoneWeights.Drape"/>: the hip and knee joints, the figure's size.</summary>
internal readonly record struct DrapeFrame(Vector3 LeftHip, Vector3 RightHip, float HipY, float LeftKneeY, float RightKneeY, float Unit);
