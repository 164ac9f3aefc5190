using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Components;

namespace Showcase.Game.Motion;

/// <summary>
/// Walks its object with w / s along its own forward axis at one unit a second and turns it with
/// a / d at 50 degrees a second, cross-fading its clip player to "Walking" or "Idle".
/// </summary>
public sealed class SimpleMove : BehaviourComponent
{
    public const string Forward = "w";
    public const string Backward = "s";
    public const string TurnLeft = "a";
    public const string TurnRight = "d";
    public const float WalkSpeed = 1f;
    public const float TurnRate = 50f;
    public const string WalkingClip = "Walking";
    public const string IdleClip = "Idle";

    private ClipPlayer? clips;
    private bool warned;

    protected override void OnFrame()
    {
        float dt = FrameSeconds;
        var input = Engine.Input;
        if (input.IsHeld(Forward))
        {
            Object.MoveBy(new Vector3(0f, 0f, WalkSpeed * dt));
            CrossFade(WalkingClip);
        }

        if (input.IsHeld(Backward))
        {
            Object.MoveBy(new Vector3(0f, 0f, -WalkSpeed * dt));
            CrossFade(WalkingClip);
        }

        if (input.IsHeld(TurnLeft))
            Object.TurnBy(new Vector3(0f, -TurnRate * dt, 0f));
        if (input.IsHeld(TurnRight))
            Object.TurnBy(new Vector3(0f, TurnRate * dt, 0f));

        // Asked again, as the steps above may have been the only ones to look.
        if (!input.IsHeld(Forward) && !input.IsHeld(Backward))
            CrossFade(IdleClip);
    }

    private void CrossFade(string clip)
    {
        clips ??= Object.FindComponent<ClipPlayer>();
        if (clips is not null)
        {
            clips.CrossFade(clip);
            return;
        }

        // The scene should give the object a clip player: say so once and keep walking.
        if (!warned)
            Engine.Log.Warn($"SimpleMove on {Object.Path}: no ClipPlayer on the object to play \"{clip}\"");
        warned = true;
    }
}
