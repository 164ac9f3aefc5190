using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Physics;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Showcase;

/// <summary>
/// A self-contained prompt for the run and sit-up spots: shows the run or sit-up button when a body
/// enters, hides it when one leaves, and enters either activity under the first-person camera with
/// the spot colliders switched off. It has no way back of its own; the scene binds the exit buttons.
/// </summary>
public sealed class PlayToRun : BehaviourComponent
{
    /// <summary>Where the first-person camera looks over the run and sit-up spots from.</summary>
    public static readonly Vector3 CameraPlace = new(-5.53f, 3.51f, -7.43f);

    public const string RunTag = "RunTrigger";
    public const string SitupTag = "SitupTrigger";

    public SceneObject? Player;
    public SceneObject? PlayerRun;
    public SceneObject? PlayerSitup;
    public SceneObject? RunButton;
    public SceneObject? RunExitButton;
    public SceneObject? SitupButton;
    public SceneObject? SitupExitButton;
    public SceneObject? FPSCam;
    public SceneObject? ThirdCam;
    public SceneObject? RunColliderPlay;
    public SceneObject? RunTriggerCollider;
    public SceneObject? SitupTriggerCollider;

    private static readonly SceneRef<PlayToRun> PlayerRef = new(nameof(Player), static c => c.Player);
    private static readonly SceneRef<PlayToRun> PlayerRunRef = new(nameof(PlayerRun), static c => c.PlayerRun);
    private static readonly SceneRef<PlayToRun> PlayerSitupRef = new(nameof(PlayerSitup), static c => c.PlayerSitup);
    private static readonly SceneRef<PlayToRun> RunButtonRef = new(nameof(RunButton), static c => c.RunButton);
    private static readonly SceneRef<PlayToRun> RunExitButtonRef = new(nameof(RunExitButton), static c => c.RunExitButton);
    private static readonly SceneRef<PlayToRun> SitupButtonRef = new(nameof(SitupButton), static c => c.SitupButton);
    private static readonly SceneRef<PlayToRun> SitupExitButtonRef = new(nameof(SitupExitButton), static c => c.SitupExitButton);
    private static readonly SceneRef<PlayToRun> FPSCamRef = new(nameof(FPSCam), static c => c.FPSCam);
    private static readonly SceneRef<PlayToRun> ThirdCamRef = new(nameof(ThirdCam), static c => c.ThirdCam);
    private static readonly SceneRef<PlayToRun> RunColliderPlayRef = new(nameof(RunColliderPlay), static c => c.RunColliderPlay);
    private static readonly SceneRef<PlayToRun> RunTriggerColliderRef = new(nameof(RunTriggerCollider), static c => c.RunTriggerCollider);
    private static readonly SceneRef<PlayToRun> SitupTriggerColliderRef = new(nameof(SitupTriggerCollider), static c => c.SitupTriggerCollider);

    // Only on entering: a body that stays does not bring the button back once something hid it.
    protected override void OnVolumeEntered(Collider other) => ShowButtons(true);

    protected override void OnVolumeLeft(Collider other) => ShowButtons(false);

    public void OnRunButton() => Enter(PlayerRunRef, RunExitButtonRef, RunButtonRef);

    public void OnSitupButton() => Enter(PlayerSitupRef, SitupExitButtonRef, SitupButtonRef);

    private void ShowButtons(bool shown)
    {
        string tag = Object.Tag;
        if (string.Equals(tag, RunTag, StringComparison.Ordinal))
            RunButtonRef.Of(this).SetActivation(shown);
        if (string.Equals(tag, SitupTag, StringComparison.Ordinal))
            SitupButtonRef.Of(this).SetActivation(shown);
    }

    private void Enter(SceneRef<PlayToRun> activity, SceneRef<PlayToRun> exitButton, SceneRef<PlayToRun> button)
    {
        activity.Of(this).Activate();
        PlayerRef.Of(this).Deactivate();
        exitButton.Of(this).Activate();
        button.Of(this).Deactivate();
        var camera = FPSCamRef.Of(this);
        camera.WorldPosition = CameraPlace;
        camera.Activate();
        ThirdCamRef.Of(this).Deactivate();
        // All three, the run ones too when sit-ups are entered, so no spot prompts during the activity.
        RunColliderPlayRef.Of(this).Deactivate();
        RunTriggerColliderRef.Of(this).Deactivate();
        SitupTriggerColliderRef.Of(this).Deactivate();
    }
}
