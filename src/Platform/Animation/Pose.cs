using System.Numerics;

namespace Showcase.Platform.Animation;

/// <summary>
/// A rotation per bone, local to its parent (identity is the rest pose: standing, arms hanging),
/// and an offset of the hips from where they stand at rest. The offset is written for a figure of
/// <see cref="Skeleton.ReferenceHeight"/> and scales with the figure, so a lying pose lies on the
/// floor whatever the figure's height; <see cref="Lift"/> raises the hips by the same metres on
/// every figure, so a sitting pose sits on its seat whatever the figure's height.
/// </summary>
public sealed class Pose
{
    private readonly Quaternion[] rotations = new Quaternion[Bones.Count];

    public Pose() => Reset();

    public Vector3 HipsOffset { get; set; }

    /// <summary>Metres the hips rise on top of <see cref="HipsOffset"/>, not scaled with the figure: a seat's height.</summary>
    public float Lift { get; set; }

    public Quaternion this[Bone bone]
    {
        get => rotations[(int)bone];
        set => rotations[(int)bone] = value;
    }

    public ReadOnlySpan<Quaternion> Rotations => rotations;

    public void Reset()
    {
        Array.Fill(rotations, Quaternion.Identity);
        HipsOffset = Vector3.Zero;
        Lift = 0f;
    }

    public void CopyFrom(Pose other)
    {
        other.rotations.CopyTo(rotations, 0);
        HipsOffset = other.HipsOffset;
        Lift = other.Lift;
    }

    /// <summary>Writes the pose <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>; <paramref name="into"/> may be either.</summary>
    public static void Blend(Pose a, Pose b, float t, Pose into)
    {
        if (t <= 0f)
        {
            into.CopyFrom(a);
            return;
        }

        if (t >= 1f)
        {
            into.CopyFrom(b);
            return;
        }

        for (int i = 0; i < Bones.Count; i++)
            into.rotations[i] = Quaternion.Slerp(a.rotations[i], b.rotations[i], t);
        into.HipsOffset = Vector3.Lerp(a.HipsOffset, b.HipsOffset, t);
        into.Lift = a.Lift + ((b.Lift - a.Lift) * t);
    }

    internal Quaternion[] Buffer => rotations;
}
