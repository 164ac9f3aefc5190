/*
 * Swaps scene objects from one activity back to free play. Each public OnExit method passes its
 * Activity to Leave, which uses the enum's number to pick a row of Rows: the activity object, its
 * camera and its exit button. Leave then resolves these, and the four objects common to every
 * exit, against this component's fields and switches them on or off, with ActivitySteps.OrderOf
 * deciding whether buttons or cameras go first. The component remembers nothing between calls, not
 * even which activity is running; the result lives in the scene objects' active flags and the play
 * character's position.
 */
using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Showcase;

/// <summary>
/// Takes the scene from an activity back to the play state: the play character returns at the
/// world origin, the activity, its camera and its exit button go, the play camera, the capture-mode
/// button and the stored-variant activation come back. It never shows the activity button again.
/// </summary>
public sealed class ExitPlay : BehaviourComponent
{
    /// <summary>
    /// The play character, shared by every exit, so it has no place in Rows; Leave moves it before
    /// switching it on.
    /// </summary>
    public SceneObject? Player;
    /// <summary>
    /// From here to PlayerTakeBath come the activity objects, the first column of Rows. A new one
    /// also needs an Activity value, a row at the same index and an OnExit method.
    /// </summary>
    public SceneObject? PlayerRun;
    public SceneObject? PlayerSitup;
    public SceneObject? PlayerSwim;
    public SceneObject? PlayerSit1;
    public SceneObject? PlayerSit2;
    public SceneObject? PlayerSit3;
    public SceneObject? PlayerSit4;
    public SceneObject? PlayerSit5;
    public SceneObject? PlayerSit6;
    public SceneObject? PlayerSit7;
    public SceneObject? PlayerSit8;
    public SceneObject? PlayerSit9;
    public SceneObject? PlayerSit10;
    public SceneObject? PlayerSit11;
    public SceneObject? PlayerSit12;
    public SceneObject? PlayerSit13;
    public SceneObject? PlayerSit14;
    public SceneObject? PlayerPushUp1;
    public SceneObject? PlayerSleep1;
    public SceneObject? PlayerSleep2;
    public SceneObject? PlayerJumpingJacks;
    public SceneObject? PlayerTakeBath;
    /// <summary>
    /// The camera of the play state, switched on by both branches of Leave.
    /// </summary>
    public SceneObject? PlayerCamera;
    /// <summary>
    /// Swim sits among the gym activities by number (2), but has its own camera and takes the
    /// own-camera order.
    /// </summary>
    public SceneObject? SwimCamera;
    public SceneObject? PushUpCamera;
    public SceneObject? JumpingJacksCamera;
    public SceneObject? PlayerTakeBathCameras;
    /// <summary>
    /// A single object despite the plural name; Leave switches only this one.
    /// </summary>
    public SceneObject? PlayerSleepCameras1;
    public SceneObject? PlayerSleepCameras2;
    public SceneObject? RunExitButton;
    public SceneObject? SitupExitButton;
    public SceneObject? SwimExitButton;
    public SceneObject? Sit1ExitButton;
    public SceneObject? Sit2ExitButton;
    public SceneObject? Sit3ExitButton;
    public SceneObject? Sit4ExitButton;
    public SceneObject? Sit5ExitButton;
    public SceneObject? Sit6ExitButton;
    public SceneObject? Sit7ExitButton;
    public SceneObject? Sit8ExitButton;
    public SceneObject? Sit9ExitButton;
    public SceneObject? Sit10ExitButton;
    public SceneObject? Sit11ExitButton;
    public SceneObject? Sit12ExitButton;
    public SceneObject? Sit13ExitButton;
    public SceneObject? Sit14ExitButton;
    public SceneObject? PushUp1ExitButton;
    public SceneObject? Sleep1ExitButton;
    public SceneObject? Sleep2ExitButton;
    /// <summary>
    /// This name and the next put Exit first, unlike the other exit buttons. Rows binds them
    /// explicitly, so the spelling does not matter to the lookup.
    /// </summary>
    public SceneObject? ExitJumpingJacksButton;
    public SceneObject? ExitTakeBathButton;
    public SceneObject? ToCaptureButton;
    /// <summary>
    /// Shared by sixteen rows: Run, Situp and Sit1 to Sit14. These are exactly the activities for
    /// which OrderOf answers GymCamera, so moving one to its own camera means changing both its row
    /// and OrderOf.
    /// </summary>
    public SceneObject? GymCamera;
    public SceneObject? LoadLastPlayerManager;

    // One row per activity, in the order of Activity; built once.
    private static readonly Row[] Rows =
    [
        new(new(nameof(PlayerRun), static c => c.PlayerRun), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(RunExitButton), static c => c.RunExitButton)),
        new(new(nameof(PlayerSitup), static c => c.PlayerSitup), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(SitupExitButton), static c => c.SitupExitButton)),
        new(new(nameof(PlayerSwim), static c => c.PlayerSwim), new(nameof(SwimCamera), static c => c.SwimCamera), new(nameof(SwimExitButton), static c => c.SwimExitButton)),
        new(new(nameof(PlayerSit1), static c => c.PlayerSit1), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit1ExitButton), static c => c.Sit1ExitButton)),
        new(new(nameof(PlayerSit2), static c => c.PlayerSit2), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit2ExitButton), static c => c.Sit2ExitButton)),
        new(new(nameof(PlayerSit3), static c => c.PlayerSit3), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit3ExitButton), static c => c.Sit3ExitButton)),
        new(new(nameof(PlayerSit4), static c => c.PlayerSit4), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit4ExitButton), static c => c.Sit4ExitButton)),
        new(new(nameof(PlayerSit5), static c => c.PlayerSit5), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit5ExitButton), static c => c.Sit5ExitButton)),
        new(new(nameof(PlayerSit6), static c => c.PlayerSit6), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit6ExitButton), static c => c.Sit6ExitButton)),
        new(new(nameof(PlayerSit7), static c => c.PlayerSit7), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit7ExitButton), static c => c.Sit7ExitButton)),
        new(new(nameof(PlayerSit8), static c => c.PlayerSit8), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit8ExitButton), static c => c.Sit8ExitButton)),
        new(new(nameof(PlayerSit9), static c => c.PlayerSit9), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit9ExitButton), static c => c.Sit9ExitButton)),
        new(new(nameof(PlayerSit10), static c => c.PlayerSit10), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit10ExitButton), static c => c.Sit10ExitButton)),
        new(new(nameof(PlayerSit11), static c => c.PlayerSit11), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit11ExitButton), static c => c.Sit11ExitButton)),
        new(new(nameof(PlayerSit12), static c => c.PlayerSit12), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit12ExitButton), static c => c.Sit12ExitButton)),
        new(new(nameof(PlayerSit13), static c => c.PlayerSit13), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit13ExitButton), static c => c.Sit13ExitButton)),
        new(new(nameof(PlayerSit14), static c => c.PlayerSit14), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit14ExitButton), static c => c.Sit14ExitButton)),
        new(new(nameof(PlayerPushUp1), static c => c.PlayerPushUp1), new(nameof(PushUpCamera), static c => c.PushUpCamera), new(nameof(PushUp1ExitButton), static c => c.PushUp1ExitButton)),
        new(new(nameof(PlayerSleep1), static c => c.PlayerSleep1), new(nameof(PlayerSleepCameras1), static c => c.PlayerSleepCameras1), new(nameof(Sleep1ExitButton), static c => c.Sleep1ExitButton)),
        new(new(nameof(PlayerSleep2), static c => c.PlayerSleep2), new(nameof(PlayerSleepCameras2), static c => c.PlayerSleepCameras2), new(nameof(Sleep2ExitButton), static c => c.Sleep2ExitButton)),
        new(new(nameof(PlayerJumpingJacks), static c => c.PlayerJumpingJacks), new(nameof(JumpingJacksCamera), static c => c.JumpingJacksCamera), new(nameof(ExitJumpingJacksButton), static c => c.ExitJumpingJacksButton)),
        new(new(nameof(PlayerTakeBath), static c => c.PlayerTakeBath), new(nameof(PlayerTakeBathCameras), static c => c.PlayerTakeBathCameras), new(nameof(ExitTakeBathButton), static c => c.ExitTakeBathButton)),
    ];

    /// <summary>
    /// The name and the lambda must point at the same field, and the compiler does not check that
    /// they do. The lambda receives the component as its argument and captures nothing, so one
    /// static reference can serve every ExitPlay instance.
    /// </summary>
    private static readonly SceneRef<ExitPlay> PlayerRef = new(nameof(Player), static c => c.Player);
    private static readonly SceneRef<ExitPlay> PlayerCameraRef = new(nameof(PlayerCamera), static c => c.PlayerCamera);
    private static readonly SceneRef<ExitPlay> ToCaptureButtonRef = new(nameof(ToCaptureButton), static c => c.ToCaptureButton);
    private static readonly SceneRef<ExitPlay> ManagerRef = new(nameof(LoadLastPlayerManager), static c => c.LoadLastPlayerManager);

    /// <summary>
    /// Leave does not check which activity is showing, so the caller must use the method that
    /// matches the running one.
    /// </summary>
    public void OnExitRun() => Leave(Activity.Run);

    public void OnExitSitup() => Leave(Activity.Situp);

    public void OnExitSwim() => Leave(Activity.Swim);

    public void OnExitSit1() => Leave(Activity.Sit1);

    public void OnExitSit2() => Leave(Activity.Sit2);

    public void OnExitSit3() => Leave(Activity.Sit3);

    public void OnExitSit4() => Leave(Activity.Sit4);

    public void OnExitSit5() => Leave(Activity.Sit5);

    public void OnExitSit6() => Leave(Activity.Sit6);

    public void OnExitSit7() => Leave(Activity.Sit7);

    public void OnExitSit8() => Leave(Activity.Sit8);

    public void OnExitSit9() => Leave(Activity.Sit9);

    public void OnExitSit10() => Leave(Activity.Sit10);

    public void OnExitSit11() => Leave(Activity.Sit11);

    public void OnExitSit12() => Leave(Activity.Sit12);

    public void OnExitSit13() => Leave(Activity.Sit13);

    public void OnExitSit14() => Leave(Activity.Sit14);

    /// <summary>
    /// The field names carry a 1 that the enum value lacks: Activity.PushUp is 17, and Rows[17]
    /// holds PlayerPushUp1 and PushUp1ExitButton.
    /// </summary>
    public void OnExitPushUp1() => Leave(Activity.PushUp);

    public void OnExitSleep1() => Leave(Activity.Sleep1);

    public void OnExitSleep2() => Leave(Activity.Sleep2);

    public void OnExitJumpingJacks() => Leave(Activity.JumpingJacks);

    public void OnExitTakeBath() => Leave(Activity.TakeBath);

    private void Leave(Activity activity)
    {
        // The enum value is the row index: Sit3 is 5, and Rows[5] names PlayerSit3. Reordering
        // either list alone would close the wrong activity.
        var row = Rows[(int)activity];
        var player = PlayerRef.Of(this);
        // Moved before it is activated, so it does not come back where it was left. Only the
        // position is set; the rotation stays as it was.
        player.WorldPosition = Vector3.Zero;
        player.Activate();
        row.Activity.Of(this).Deactivate();
        // Sit14 (16) still takes this branch, PushUp (17) and everything after it the other. Both
        // branches end with the same four objects in the same states; only the order differs.
        if (ActivitySteps.OrderOf((int)activity) == StepOrder.GymCamera)
        {
            row.ExitButton.Of(this).Deactivate();
            ToCaptureButtonRef.Of(this).Activate();
            // The play camera comes on before the gym camera goes off, so one of the two is active
            // at each step.
            PlayerCameraRef.Of(this).Activate();
            row.Camera.Of(this).Deactivate();
        }
        else
        {
            // Here the activity's camera goes off before the play camera comes on, and the buttons
            // follow.
            row.Camera.Of(this).Deactivate();
            PlayerCameraRef.Of(this).Activate();
            row.ExitButton.Of(this).Deactivate();
            ToCaptureButtonRef.Of(this).Activate();
        }

        // Last in both orders, so whatever its activation starts finds the character, cameras and
        // buttons already in the play state. Nothing in this class switches it off again.
        ManagerRef.Of(this).Activate();
    }

    /// <summary>
    /// Holds references to resolve against a component, not scene objects, which lets the table be
    /// static. All three parameters have the same type, so swapped arguments would still compile;
    /// keep the order activity, camera, exit button. The Activity property here is a scene
    /// reference, not the enum of that name.
    /// </summary>
    private sealed record Row(SceneRef<ExitPlay> Activity, SceneRef<ExitPlay> Camera, SceneRef<ExitPlay> ExitButton);
}
