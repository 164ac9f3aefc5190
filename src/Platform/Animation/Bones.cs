namespace Showcase.Platform.Animation;

/// <summary>The skeleton's shape (who hangs from whom) and the names content files use for bones.</summary>
public static class Bones
{
    public const int Count = (int)Bone.RightFoot + 1;

    private static readonly Bone[] Parents =
    [
        Bone.Hips, // the root is its own parent
        Bone.Hips,
        Bone.Spine,
        Bone.Chest,
        Bone.Neck,
        Bone.Chest,
        Bone.LeftShoulder,
        Bone.LeftUpperArm,
        Bone.LeftLowerArm,
        Bone.Chest,
        Bone.RightShoulder,
        Bone.RightUpperArm,
        Bone.RightLowerArm,
        Bone.Hips,
        Bone.LeftThigh,
        Bone.LeftShin,
        Bone.Hips,
        Bone.RightThigh,
        Bone.RightShin,
    ];

    private static readonly string[] PairNames = ["Shoulder", "UpperArm", "LowerArm", "Hand", "Thigh", "Shin", "Foot"];

    public static Bone Parent(Bone bone) => Parents[(int)bone];

    public static bool IsLeft(Bone bone) => bone is >= Bone.LeftShoulder and <= Bone.LeftHand or >= Bone.LeftThigh and <= Bone.LeftFoot;

    /// <summary>The same bone on the other side; a middle bone is its own mirror.</summary>
    public static Bone Mirror(Bone bone) => bone switch
    {
        >= Bone.LeftShoulder and <= Bone.LeftHand => bone + (Bone.RightShoulder - Bone.LeftShoulder),
        >= Bone.RightShoulder and <= Bone.RightHand => bone - (Bone.RightShoulder - Bone.LeftShoulder),
        >= Bone.LeftThigh and <= Bone.LeftFoot => bone + (Bone.RightThigh - Bone.LeftThigh),
        >= Bone.RightThigh and <= Bone.RightFoot => bone - (Bone.RightThigh - Bone.LeftThigh),
        _ => bone,
    };

    /// <summary>
    /// Reads a bone name as content writes it: a bone ("LeftHand"), or a pair name without its side
    /// ("Hand") meaning the left bone and its mirror on the right.
    /// </summary>
    public static bool TryParse(string? name, out Bone bone, out bool pair)
    {
        pair = false;
        bone = Bone.Hips;
        if (name is null)
            return false;
        if (Array.IndexOf(PairNames, name) >= 0 && Enum.TryParse("Left" + name, ignoreCase: false, out bone))
        {
            pair = true;
            return true;
        }

        return Enum.TryParse(name, ignoreCase: false, out bone) && Enum.IsDefined(bone) && !int.TryParse(name, out _);
    }

    /// <summary>What a bone field accepts, for error messages.</summary>
    public static string Expected =>
        $"a bone ({string.Join(", ", Enum.GetNames<Bone>())}) or a pair without its side ({string.Join(", ", PairNames)})";
}
