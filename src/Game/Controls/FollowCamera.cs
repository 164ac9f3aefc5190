using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Controls;

/// <summary>
/// Keeps its object (a camera) behind and above the target, easing after it, looking at it. The
/// play camera is <see cref="FreeLookRig"/> now; this stays for scenes not yet moved over to it.
/// </summary>
public sealed class FollowCamera : BehaviourComponent
{
    public SceneObject? Target;

    /// <summary>When the target is gone (a character swapped in its place), follow the object bearing this tag.</summary>
    public string TargetTag = "";
    public Vector3 Offset = new(0, 3.2f, -6f);
    public float LookHeight = 1.1f;

    /// <summary>How quickly the camera catches up, per second; higher is stiffer.</summary>
    public float Stiffness = 5f;

    protected override void OnFirstFrame()
    {
        if (Target is null)
            return;
        Object.WorldPosition = Target.WorldPosition + Offset;
        Aim();
    }

    protected override void OnFrame()
    {
        if ((Target is null || Target.IsRemoved || !Target.IsActiveInTree) && TargetTag.Length > 0)
            Target = FindTagged(TargetTag) ?? Target;
        if (Target is null)
            return;
        float t = 1f - MathF.Exp(-Stiffness * FrameSeconds);
        Object.WorldPosition = Vector3.Lerp(Object.WorldPosition, Target.WorldPosition + Offset, t);
        Aim();
    }

    private void Aim() => Object.Face(Target!.WorldPosition + new Vector3(0, LookHeight, 0));
}
