using System.Numerics;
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
}
