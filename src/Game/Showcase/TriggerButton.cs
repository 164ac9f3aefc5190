/*
 * Links a spot to its button by comparing the tag of the object this component sits on with the
 * Spots table. OnVolumeStay applies the prompt and OnVolumeLeft undoes it, both with the same
 * search, so one component type serves all the spots. No state is kept between calls; the active
 * buttons are the result. The table runs in the same order as the rows in Trigger, and TagOf
 * exposes its tags by that index, so the two tables have to be reordered together.
 */
using Showcase.Platform.Components;
using Showcase.Platform.Physics;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Showcase;

/// <summary>
/// The prompt on an activity spot. While anything stays in the volume it shows the button of the
/// activity its own tag names and hides the capture-mode and clothes buttons; when something leaves
/// it hides that button and shows the other two. The touching body is never examined.
/// </summary>
public sealed class TriggerButton : BehaviourComponent
{
    /// <summary>
    /// One start button per row of Spots. Only the button matching this object's tag is resolved,
    /// so the others may stay unset on a given spot.
    /// </summary>
    public SceneObject? RunButton;
    public SceneObject? SitupButton;
    public SceneObject? SwimButton;
    public SceneObject? Sit1Button;
    public SceneObject? Sit2Button;
    public SceneObject? Sit3Button;
    public SceneObject? Sit4Button;
    public SceneObject? Sit5Button;
    public SceneObject? Sit6Button;
    public SceneObject? Sit7Button;
    public SceneObject? Sit8Button;
    public SceneObject? Sit9Button;
    public SceneObject? Sit10Button;
    public SceneObject? Sit11Button;
    public SceneObject? Sit12Button;
    public SceneObject? Sit13Button;
    public SceneObject? Sit14Button;
    public SceneObject? PushUp1Button;
    public SceneObject? Sleep1Button;
    public SceneObject? Sleep2Button;
    public SceneObject? JumpingJacksButton;
    public SceneObject? TakeBathButton;
    /// <summary>
    /// This button and ClothesButton are needed on every spot whose tag is in the table, since both
    /// handlers switch them.
    /// </summary>
    public SceneObject? ToCaptureButton;
    public SceneObject? ClothesButton;

    // The spot tags and the button each selects, in table order; compared whole and case-sensitive.
    private static readonly Spot[] Spots =
    [
        new("RunTrigger", new(nameof(RunButton), static c => c.RunButton)),
        new("SitupTrigger", new(nameof(SitupButton), static c => c.SitupButton)),
        new("SwimTrigger", new(nameof(SwimButton), static c => c.SwimButton)),
        new("SitTrigger1", new(nameof(Sit1Button), static c => c.Sit1Button)),
        new("SitTrigger2", new(nameof(Sit2Button), static c => c.Sit2Button)),
        new("SitTrigger3", new(nameof(Sit3Button), static c => c.Sit3Button)),
        new("SitTrigger4", new(nameof(Sit4Button), static c => c.Sit4Button)),
        new("SitTrigger5", new(nameof(Sit5Button), static c => c.Sit5Button)),
        new("SitTrigger6", new(nameof(Sit6Button), static c => c.Sit6Button)),
        new("SitTrigger7", new(nameof(Sit7Button), static c => c.Sit7Button)),
        new("SitTrigger8", new(nameof(Sit8Button), static c => c.Sit8Button)),
        new("SitTrigger9", new(nameof(Sit9Button), static c => c.Sit9Button)),
        new("SitTrigger10", new(nameof(Sit10Button), static c => c.Sit10Button)),
        new("SitTrigger11", new(nameof(Sit11Button), static c => c.Sit11Button)),
        new("SitTrigger12", new(nameof(Sit12Button), static c => c.Sit12Button)),
        new("SitTrigger13", new(nameof(Sit13Button), static c => c.Sit13Button)),
        new("SitTrigger14", new(nameof(Sit14Button), static c => c.Sit14Button)),
        new("PushUpTrigger1", new(nameof(PushUp1Button), static c => c.PushUp1Button)),
        new("SleepTrigger1", new(nameof(Sleep1Button), static c => c.Sleep1Button)),
        new("SleepTrigger2", new(nameof(Sleep2Button), static c => c.Sleep2Button)),
        new("JumpTrigger1", new(nameof(JumpingJacksButton), static c => c.JumpingJacksButton)),
        new("TakeBathTrigger", new(nameof(TakeBathButton), static c => c.TakeBathButton)),
    ];

    private static readonly SceneRef<TriggerButton> ToCaptureButtonRef = new(nameof(ToCaptureButton), static c => c.ToCaptureButton);
    private static readonly SceneRef<TriggerButton> ClothesButtonRef = new(nameof(ClothesButton), static c => c.ClothesButton);

    /// <summary>The spot tags in table order.</summary>
    public static string TagOf(int activity) => Spots[activity].Tag;

    // Re-applied on every physics step, so a capture-mode button shown meanwhile is hidden again.
    protected override void OnVolumeStay(Collider other)
    {
        string tag = Object.Tag;
        // The loop does not stop at a match, but the tags are all different, so at most one row
        // acts. An object whose tag is not in the table changes nothing.
        for (int i = 0; i < Spots.Length; i++)
        {
            // Whole-string comparison keeps numbered spots apart: SitTrigger1 does not match
            // SitTrigger10, as a prefix test would.
            if (!string.Equals(tag, Spots[i].Tag, StringComparison.Ordinal))
                continue;
            // The two general buttons go off before the activity's button comes on, so the prompt
            // does not share the screen with them.
            ToCaptureButtonRef.Of(this).Deactivate();
            ClothesButtonRef.Of(this).Deactivate();
            Spots[i].Button.Of(this).Activate();
        }
    }

    /// <summary>
    /// Runs for each body that leaves, without counting those still inside. If one of two bodies
    /// leaves, the prompt goes off, and the next stay call for the other brings it back.
    /// </summary>
    protected override void OnVolumeLeft(Collider other)
    {
        string tag = Object.Tag;
        for (int i = 0; i < Spots.Length; i++)
        {
            if (!string.Equals(tag, Spots[i].Tag, StringComparison.Ordinal))
                continue;
            // The reverse of the order used while staying: the activity's button goes off first,
            // then the two general ones return.
            Spots[i].Button.Of(this).Deactivate();
            ClothesButtonRef.Of(this).Activate();
            ToCaptureButtonRef.Of(this).Activate();
        }
    }

    /// <summary>
    /// Tag is both the text compared with the object's tag and the value TagOf returns, so changing
    /// it affects both uses.
    /// </summary>
    private sealed record Spot(string Tag, SceneRef<TriggerButton> Button);
}
