using System.Numerics;

namespace Showcase.Platform.Animation;

/// <summary>
/// The figure skeleton at one set of proportions: where each joint sits in its parent at rest, and
/// forward kinematics from a <see cref="Pose"/> to a world matrix per bone. The figure stands on
/// its origin facing +z; at rest the arms hang and every bone's rotation is identity.
/// </summary>
public sealed class Skeleton
{
    /// <summary>The height content writes its measures for (hips offsets, garment sizes).</summary>
    public const float ReferenceHeight = 1.6f;

    // Joint heights of an average figure one unit tall, head included: ankle, knee, hip, waist,
    // chest, base of the neck, base of the head. The head takes the rest.
    private const float AnkleHeight = 0.045f;
    private const float ShinLength = 0.205f;
    private const float ThighLength = 0.22f;
    private const float HipDrop = 0.03f;
    private const float HipsHeight = AnkleHeight + ShinLength + ThighLength + HipDrop;
    private const float SpineRise = 0.06f;
    private const float ChestRise = 0.10f;
    private const float NeckRise = 0.15f;
    private const float NeckLength = 0.05f;
    private const float HeadHeight = 0.14f;
    private const float BodyHeight = 1f - HeadHeight;

    private const float ShoulderRise = 0.13f;
    private const float ClavicleInset = 0.025f;
    private const float ClavicleLength = 0.085f;
    private const float UpperArmLength = 0.165f;
    private const float LowerArmLength = 0.145f;
    private const float HandLength = 0.085f;
    private const float HipHalfWidth = 0.05f;
    private const float FootLength = 0.14f;

    private readonly Vector3[] rest = new Vector3[Bones.Count];
    private readonly float[] lengths = new float[Bones.Count];

    public Skeleton(BodyProportions proportions)
    {
        Proportions = proportions;
        float height = proportions.Height > 0 ? proportions.Height : ReferenceHeight;
        float build = proportions.Build > 0 ? proportions.Build : 1f;
        float headSize = proportions.HeadSize > 0 ? proportions.HeadSize : 1f;

        // A larger head leaves less of the height to the body, so the figure stays as tall as asked.
        HeadScale = height * headSize;
        BodyScale = height * (1f - (HeadHeight * headSize)) / BodyHeight;
        ContentScale = height / ReferenceHeight;
        Build = build;
        Limbs = proportions.LimbThickness > 0 ? proportions.LimbThickness : 1f;

        float b = BodyScale;
        float hipWidth = HipHalfWidth * (0.6f + (0.4f * build));
        Set(Bone.Hips, new Vector3(0, HipsHeight * b, 0), SpineRise * b);
        Set(Bone.Spine, new Vector3(0, SpineRise * b, 0), ChestRise * b);
        Set(Bone.Chest, new Vector3(0, ChestRise * b, 0), NeckRise * b);
        Set(Bone.Neck, new Vector3(0, NeckRise * b, 0), NeckLength * b);
        Set(Bone.Head, new Vector3(0, NeckLength * b, 0), HeadHeight * HeadScale);
        SetSides(Bone.LeftShoulder, new Vector3(-ClavicleInset * b, ShoulderRise * b, 0), ClavicleLength * build * b);
        SetSides(Bone.LeftUpperArm, new Vector3(-ClavicleLength * build * b, 0, 0), UpperArmLength * b);
        SetSides(Bone.LeftLowerArm, new Vector3(0, -UpperArmLength * b, 0), LowerArmLength * b);
        SetSides(Bone.LeftHand, new Vector3(0, -LowerArmLength * b, 0), HandLength * b);
        SetSides(Bone.LeftThigh, new Vector3(-hipWidth * b, -HipDrop * b, 0), ThighLength * b);
        SetSides(Bone.LeftShin, new Vector3(0, -ThighLength * b, 0), ShinLength * b);
        SetSides(Bone.LeftFoot, new Vector3(0, -ShinLength * b, 0), FootLength * b);
    }

    public BodyProportions Proportions { get; }

    /// <summary>Metres per unit of an average figure's body (neck down).</summary>
    public float BodyScale { get; }

    /// <summary>Metres per unit of an average head.</summary>
    public float HeadScale { get; }

    /// <summary>This figure's height over <see cref="ReferenceHeight"/>.</summary>
    public float ContentScale { get; }

    public float Build { get; }

    public float Limbs { get; }

    /// <summary>Height of the ankle joint above the sole.</summary>
    public float AnkleAbove => AnkleHeight * BodyScale;

    /// <summary>Where the joint sits in its parent bone at rest (the hips: on the figure's origin).</summary>
    public Vector3 RestOffset(Bone bone) => rest[(int)bone];

    /// <summary>Length of the bone's segment: to its child's joint, or its own end (head top, hand and foot tips).</summary>
    public float Length(Bone bone) => lengths[(int)bone];

    /// <summary>
    /// How a measure written for an average figure of <see cref="ReferenceHeight"/> stretches on
    /// this one at a bone: torso widths follow the build, limb widths the limb thickness, the head
    /// its size.
    /// </summary>
    public Vector3 FitScale(Bone bone)
    {
        float h = ContentScale;
        return bone switch
        {
            Bone.Head => new Vector3(HeadScale / ReferenceHeight),
            Bone.Hips or Bone.Spine or Bone.Chest or Bone.LeftShoulder or Bone.RightShoulder =>
                new Vector3(h * Build, h, h * (0.5f + (0.5f * Build))),
            Bone.Neck => new Vector3(h),
            _ => new Vector3(h * Limbs, h, h * Limbs),
        };
    }

    /// <summary>World matrix of every bone for a pose, the figure's origin placed by <paramref name="root"/>.</summary>
    public void Solve(Pose pose, in Matrix4x4 root, Span<Matrix4x4> world)
    {
        var rotations = pose.Buffer;
        for (int i = 0; i < Bones.Count; i++)
        {
            var local = Matrix4x4.CreateFromQuaternion(rotations[i]);
            var offset = i == 0 ? rest[0] + (pose.HipsOffset * ContentScale) + new Vector3(0, pose.Lift, 0) : rest[i];
            local.M41 = offset.X;
            local.M42 = offset.Y;
            local.M43 = offset.Z;
            world[i] = i == 0 ? local * root : local * world[(int)Bones.Parent((Bone)i)];
        }
    }

    private void Set(Bone bone, Vector3 offset, float length)
    {
        rest[(int)bone] = offset;
        lengths[(int)bone] = length;
    }

    private void SetSides(Bone left, Vector3 offset, float length)
    {
        Set(left, offset, length);
        Set(Bones.Mirror(left), offset with { X = -offset.X }, length);
    }
}
