namespace Showcase.Platform.Animation;

/// <summary>
/// The bones of the figure skeleton, parents before children: a pass in this order meets every
/// parent before its child. Left is the figure's own left (the -x side when it faces +z).
/// </summary>
public enum Bone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    LeftShoulder,
    LeftUpperArm,
    LeftLowerArm,
    LeftHand,
    RightShoulder,
    RightUpperArm,
    RightLowerArm,
    RightHand,
    LeftThigh,
    LeftShin,
    LeftFoot,
    RightThigh,
    RightShin,
    RightFoot,
}
