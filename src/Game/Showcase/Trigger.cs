/*
 * Turns a button press into an activity through one table. Each button handler passes its Activity
 * value to Enter, which uses the value's integer both as the index into Rows and as the key for
 * asking ActivitySteps where to place things and in which order to switch them. Rows, the Activity
 * enum and the ActivitySteps answers must therefore agree on numbering. Control runs one way, from
 * play into an activity: the exit buttons are shown here, but no method here handles them. Objects
 * are resolved one at a time through SceneRef, so only the fields used by the chosen activity,
 * plus the few shared ones, have to be set for it to run.
 */
using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Showcase;

/// <summary>
/// Takes the scene from the play state into one of the twenty-two activities: hides the play
/// character, its camera and the capture-mode button, shows the activity, its camera and its exit
/// button, and pauses the stored-variant activation. Holds no state: the active objects are the state.
/// </summary>
public sealed class Trigger : BehaviourComponent
{
    /// <summary>Where the twelve push-up figures stand: the raised stage.</summary>
    public static readonly Vector3 PushUpPlace = new(-6.55f, 2.7f, -5f);

    /// <summary>Where the twelve jumping-jack figures stand.</summary>
    public static readonly Vector3 JumpPlace = new(-3f, 0.1f, 0.3f);

    /// <summary>
    /// The twelve push-up figures are only moved here, through PushUpFigures; they are not switched
    /// on or off. The object that is activated for push-ups is PlayerPushUp, the one without a
    /// number.
    /// </summary>
    public SceneObject? PlayerPushUp1;
    public SceneObject? PlayerPushUp2;
    public SceneObject? PlayerPushUp3;
    public SceneObject? PlayerPushUp4;
    public SceneObject? PlayerPushUp5;
    public SceneObject? PlayerPushUp6;
    public SceneObject? PlayerPushUp7;
    public SceneObject? PlayerPushUp8;
    public SceneObject? PlayerPushUp9;
    public SceneObject? PlayerPushUp10;
    public SceneObject? PlayerPushUp11;
    public SceneObject? PlayerPushUp12;
    /// <summary>
    /// The twelve jumping-jack figures, likewise only moved, through JumpFigures.
    /// PlayerJumpingJacks is the object that is activated.
    /// </summary>
    public SceneObject? PlayerJump1;
    public SceneObject? PlayerJump2;
    public SceneObject? PlayerJump3;
    public SceneObject? PlayerJump4;
    public SceneObject? PlayerJump5;
    public SceneObject? PlayerJump6;
    public SceneObject? PlayerJump7;
    public SceneObject? PlayerJump8;
    public SceneObject? PlayerJump9;
    public SceneObject? PlayerJump10;
    public SceneObject? PlayerJump11;
    public SceneObject? PlayerJump12;
    /// <summary>
    /// The play character, deactivated on entering whichever activity is chosen. Only this one
    /// object is hidden, so whatever should vanish with it has to sit below it.
    /// </summary>
    public SceneObject? Player;
    /// <summary>
    /// From here to PlayerTakeBath stand the activity objects, leaving aside the play character
    /// above. Each is the first entry of its row in Rows and is activated by Enter.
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
    /// <summary>
    /// The activity object of the push-up row. It is easily confused with PlayerPushUp1 to
    /// PlayerPushUp12, which are placed on the stage but do not appear in Rows.
    /// </summary>
    public SceneObject? PlayerPushUp;
    public SceneObject? PlayerSleep1;
    public SceneObject? PlayerSleep2;
    public SceneObject? PlayerJumpingJacks;
    public SceneObject? PlayerTakeBath;
    /// <summary>
    /// The play camera, switched off for every activity just before the row's own camera is
    /// switched on.
    /// </summary>
    public SceneObject? PlayerCamera;
    /// <summary>
    /// The six cameras from here to PlayerSleepCameras2 each serve a single row; the remaining
    /// sixteen rows share GymCamera.
    /// </summary>
    public SceneObject? SwimCamera;
    public SceneObject? PushUpCamera;
    public SceneObject? JumpingJacksCamera;
    public SceneObject? PlayerTakeBathCameras;
    public SceneObject? PlayerSleepCameras1;
    public SceneObject? PlayerSleepCameras2;
    /// <summary>
    /// The start buttons, one per row. Enter hides the one that belongs to the chosen activity and
    /// leaves the others as they are.
    /// </summary>
    public SceneObject? RunButton;
    public SceneObject? RunExitButton;
    public SceneObject? SitupButton;
    public SceneObject? SitupExitButton;
    public SceneObject? SwimButton;
    public SceneObject? SwimExitButton;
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
    /// The exit buttons of the later activities; those for run, sit-up and swim stand beside their
    /// start buttons above. This class shows them and does not hide them again.
    /// </summary>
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
    /// This name and the next put Exit first, unlike the other exit buttons. The names matter
    /// beyond the code, since nameof carries them into the message thrown for an unset field.
    /// </summary>
    public SceneObject? ExitJumpingJacksButton;
    public SceneObject? ExitTakeBathButton;
    public SceneObject? ToCaptureButton;
    /// <summary>
    /// Shared by the run, sit-up and fourteen sit rows, so a change to this object shows in sixteen
    /// activities.
    /// </summary>
    public SceneObject? GymCamera;
    /// <summary>
    /// Switched off as the last step of Enter. Nothing in this class switches it on again, so the
    /// way back to play has to do that.
    /// </summary>
    public SceneObject? LoadLastPlayerManager;

    // One row per activity, in the order of Activity; built once.
    private static readonly Row[] Rows =
    [
        new(new(nameof(PlayerRun), static c => c.PlayerRun), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(RunButton), static c => c.RunButton), new(nameof(RunExitButton), static c => c.RunExitButton)),
        new(new(nameof(PlayerSitup), static c => c.PlayerSitup), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(SitupButton), static c => c.SitupButton), new(nameof(SitupExitButton), static c => c.SitupExitButton)),
        new(new(nameof(PlayerSwim), static c => c.PlayerSwim), new(nameof(SwimCamera), static c => c.SwimCamera), new(nameof(SwimButton), static c => c.SwimButton), new(nameof(SwimExitButton), static c => c.SwimExitButton)),
        new(new(nameof(PlayerSit1), static c => c.PlayerSit1), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit1Button), static c => c.Sit1Button), new(nameof(Sit1ExitButton), static c => c.Sit1ExitButton)),
        new(new(nameof(PlayerSit2), static c => c.PlayerSit2), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit2Button), static c => c.Sit2Button), new(nameof(Sit2ExitButton), static c => c.Sit2ExitButton)),
        new(new(nameof(PlayerSit3), static c => c.PlayerSit3), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit3Button), static c => c.Sit3Button), new(nameof(Sit3ExitButton), static c => c.Sit3ExitButton)),
        new(new(nameof(PlayerSit4), static c => c.PlayerSit4), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit4Button), static c => c.Sit4Button), new(nameof(Sit4ExitButton), static c => c.Sit4ExitButton)),
        new(new(nameof(PlayerSit5), static c => c.PlayerSit5), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit5Button), static c => c.Sit5Button), new(nameof(Sit5ExitButton), static c => c.Sit5ExitButton)),
        new(new(nameof(PlayerSit6), static c => c.PlayerSit6), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit6Button), static c => c.Sit6Button), new(nameof(Sit6ExitButton), static c => c.Sit6ExitButton)),
        new(new(nameof(PlayerSit7), static c => c.PlayerSit7), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit7Button), static c => c.Sit7Button), new(nameof(Sit7ExitButton), static c => c.Sit7ExitButton)),
        new(new(nameof(PlayerSit8), static c => c.PlayerSit8), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit8Button), static c => c.Sit8Button), new(nameof(Sit8ExitButton), static c => c.Sit8ExitButton)),
        new(new(nameof(PlayerSit9), static c => c.PlayerSit9), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit9Button), static c => c.Sit9Button), new(nameof(Sit9ExitButton), static c => c.Sit9ExitButton)),
        new(new(nameof(PlayerSit10), static c => c.PlayerSit10), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit10Button), static c => c.Sit10Button), new(nameof(Sit10ExitButton), static c => c.Sit10ExitButton)),
        new(new(nameof(PlayerSit11), static c => c.PlayerSit11), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit11Button), static c => c.Sit11Button), new(nameof(Sit11ExitButton), static c => c.Sit11ExitButton)),
        new(new(nameof(PlayerSit12), static c => c.PlayerSit12), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit12Button), static c => c.Sit12Button), new(nameof(Sit12ExitButton), static c => c.Sit12ExitButton)),
        new(new(nameof(PlayerSit13), static c => c.PlayerSit13), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit13Button), static c => c.Sit13Button), new(nameof(Sit13ExitButton), static c => c.Sit13ExitButton)),
        new(new(nameof(PlayerSit14), static c => c.PlayerSit14), new(nameof(GymCamera), static c => c.GymCamera), new(nameof(Sit14Button), static c => c.Sit14Button), new(nameof(Sit14ExitButton), static c => c.Sit14ExitButton)),
        new(new(nameof(PlayerPushUp), static c => c.PlayerPushUp), new(nameof(PushUpCamera), static c => c.PushUpCamera), new(nameof(PushUp1Button), static c => c.PushUp1Button), new(nameof(PushUp1ExitButton), static c => c.PushUp1ExitButton)),
        new(new(nameof(PlayerSleep1), static c => c.PlayerSleep1), new(nameof(PlayerSleepCameras1), static c => c.PlayerSleepCameras1), new(nameof(Sleep1Button), static c => c.Sleep1Button), new(nameof(Sleep1ExitButton), static c => c.Sleep1ExitButton)),
        new(new(nameof(PlayerSleep2), static c => c.PlayerSleep2), new(nameof(PlayerSleepCameras2), static c => c.PlayerSleepCameras2), new(nameof(Sleep2Button), static c => c.Sleep2Button), new(nameof(Sleep2ExitButton), static c => c.Sleep2ExitButton)),
        new(new(nameof(PlayerJumpingJacks), static c => c.PlayerJumpingJacks), new(nameof(JumpingJacksCamera), static c => c.JumpingJacksCamera), new(nameof(JumpingJacksButton), static c => c.JumpingJacksButton), new(nameof(ExitJumpingJacksButton), static c => c.ExitJumpingJacksButton)),
        new(new(nameof(PlayerTakeBath), static c => c.PlayerTakeBath), new(nameof(PlayerTakeBathCameras), static c => c.PlayerTakeBathCameras), new(nameof(TakeBathButton), static c => c.TakeBathButton), new(nameof(ExitTakeBathButton), static c => c.ExitTakeBathButton)),
    ];

    /// <summary>
    /// The figures that Place moves to PushUpPlace. Their order has no effect, because each one
    /// gets the same position.
    /// </summary>
    private static readonly SceneRef<Trigger>[] PushUpFigures =
    [
        new(nameof(PlayerPushUp1), static c => c.PlayerPushUp1),
        new(nameof(PlayerPushUp2), static c => c.PlayerPushUp2),
        new(nameof(PlayerPushUp3), static c => c.PlayerPushUp3),
        new(nameof(PlayerPushUp4), static c => c.PlayerPushUp4),
        new(nameof(PlayerPushUp5), static c => c.PlayerPushUp5),
        new(nameof(PlayerPushUp6), static c => c.PlayerPushUp6),
        new(nameof(PlayerPushUp7), static c => c.PlayerPushUp7),
        new(nameof(PlayerPushUp8), static c => c.PlayerPushUp8),
        new(nameof(PlayerPushUp9), static c => c.PlayerPushUp9),
        new(nameof(PlayerPushUp10), static c => c.PlayerPushUp10),
        new(nameof(PlayerPushUp11), static c => c.PlayerPushUp11),
        new(nameof(PlayerPushUp12), static c => c.PlayerPushUp12),
    ];

    /// <summary>
    /// The figures that Place moves to JumpPlace, kept apart from the push-up figures because the
    /// two groups stand at different points.
    /// </summary>
    private static readonly SceneRef<Trigger>[] JumpFigures =
    [
        new(nameof(PlayerJump1), static c => c.PlayerJump1),
        new(nameof(PlayerJump2), static c => c.PlayerJump2),
        new(nameof(PlayerJump3), static c => c.PlayerJump3),
        new(nameof(PlayerJump4), static c => c.PlayerJump4),
        new(nameof(PlayerJump5), static c => c.PlayerJump5),
        new(nameof(PlayerJump6), static c => c.PlayerJump6),
        new(nameof(PlayerJump7), static c => c.PlayerJump7),
        new(nameof(PlayerJump8), static c => c.PlayerJump8),
        new(nameof(PlayerJump9), static c => c.PlayerJump9),
        new(nameof(PlayerJump10), static c => c.PlayerJump10),
        new(nameof(PlayerJump11), static c => c.PlayerJump11),
        new(nameof(PlayerJump12), static c => c.PlayerJump12),
    ];

    /// <summary>
    /// The four references that every activity uses whatever its row. If one of them is unset, no
    /// activity can be entered completely.
    /// </summary>
    private static readonly SceneRef<Trigger> PlayerRef = new(nameof(Player), static c => c.Player);
    private static readonly SceneRef<Trigger> PlayerCameraRef = new(nameof(PlayerCamera), static c => c.PlayerCamera);
    private static readonly SceneRef<Trigger> ToCaptureButtonRef = new(nameof(ToCaptureButton), static c => c.ToCaptureButton);
    private static readonly SceneRef<Trigger> ManagerRef = new(nameof(LoadLastPlayerManager), static c => c.LoadLastPlayerManager);

    /// <summary>
    /// The handlers differ only in the value they pass, so a change to how activities start belongs
    /// in Enter. Run is the first row, index 0.
    /// </summary>
    public void OnRunButton() => Enter(Activity.Run);

    public void OnSitupButton() => Enter(Activity.Situp);

    public void OnSwimButton() => Enter(Activity.Swim);

    /// <summary>
    /// The fourteen sit handlers lead to rows 3 to 16, after run, sit-up and swim: Sit n is at
    /// index n + 2, so Sit5 uses Rows[7].
    /// </summary>
    public void OnSit1Button() => Enter(Activity.Sit1);

    public void OnSit2Button() => Enter(Activity.Sit2);

    public void OnSit3Button() => Enter(Activity.Sit3);

    public void OnSit4Button() => Enter(Activity.Sit4);

    public void OnSit5Button() => Enter(Activity.Sit5);

    public void OnSit6Button() => Enter(Activity.Sit6);

    public void OnSit7Button() => Enter(Activity.Sit7);

    public void OnSit8Button() => Enter(Activity.Sit8);

    public void OnSit9Button() => Enter(Activity.Sit9);

    public void OnSit10Button() => Enter(Activity.Sit10);

    public void OnSit11Button() => Enter(Activity.Sit11);

    public void OnSit12Button() => Enter(Activity.Sit12);

    public void OnSit13Button() => Enter(Activity.Sit13);

    public void OnSit14Button() => Enter(Activity.Sit14);

    /// <summary>
    /// The button is numbered and the activity is not: PushUp1Button leads to Activity.PushUp,
    /// whose row is index 17.
    /// </summary>
    public void OnPushUp1Button() => Enter(Activity.PushUp);

    public void OnSleep1Button() => Enter(Activity.Sleep1);

    public void OnSleep2Button() => Enter(Activity.Sleep2);

    /// <summary>
    /// Row 20. This activity and push-ups are the ones with a separate group of twelve figures that
    /// Place can move.
    /// </summary>
    public void OnJumpingJacksButton() => Enter(Activity.JumpingJacks);

    public void OnTakeBathButton() => Enter(Activity.TakeBath);

    /// <summary>
    /// Runs one activity's entry from start to end. Nothing is rolled back: if a field is unset, Of
    /// throws at that step, the steps before it stay applied and those after it do not happen.
    /// </summary>
    private void Enter(Activity activity)
    {
        // The enum value is the array index, so a new activity needs its row at the matching
        // position. A value past the last row, index 21, throws here before anything in the scene
        // has changed.
        var row = Rows[(int)activity];
        PlayerRef.Of(this).Deactivate();
        // Placement comes before activation, so the activity is already in position when it
        // becomes active rather than jumping there afterwards.
        Place(activity, row);
        row.Activity.Of(this).Activate();
        // Both branches make the same five calls and end with the same objects active; only the
        // sequence differs. This one changes the buttons first and the cameras second. A step
        // added to one branch has to be added to the other as well.
        if (ActivitySteps.OrderOf((int)activity) == StepOrder.GymCamera)
        {
            row.ExitButton.Of(this).Activate();
            row.Button.Of(this).Deactivate();
            ToCaptureButtonRef.Of(this).Deactivate();
            // The old camera goes off before the new one comes on, in this branch and the other,
            // so the pair is not active together. Swapping the two lines would change that.
            PlayerCameraRef.Of(this).Deactivate();
            // The camera comes from the row, not from the name of the step order, so the row alone
            // decides which view is shown.
            row.Camera.Of(this).Activate();
        }
        else
        {
            // Cameras first here, then the buttons. With an unset button field the view has
            // therefore already changed when the exception stops the method, whereas in the branch
            // above it has not.
            PlayerCameraRef.Of(this).Deactivate();
            row.Camera.Of(this).Activate();
            row.ExitButton.Of(this).Activate();
            row.Button.Of(this).Deactivate();
            ToCaptureButtonRef.Of(this).Deactivate();
        }

        // Last in both orders, so an entry that fails on an earlier field leaves the manager as it
        // was.
        ManagerRef.Of(this).Deactivate();
    }

    /// <summary>
    /// Positions whatever the activity needs moved and leaves turns alone. A placement with no case
    /// here moves nothing, so the activity appears where the scene has it.
    /// </summary>
    private void Place(Activity activity, Row row)
    {
        switch (ActivitySteps.PlacementOf((int)activity))
        {
            // Moves the activity object itself to the world's origin, wherever its parent stands.
            case Placement.ActivityAtOrigin:
                row.Activity.Of(this).WorldPosition = Vector3.Zero;
                break;
            // Moves the twelve figures and not the row's activity object. An unset figure stops
            // the loop and the whole entry, with the play character already hidden and the
            // activity not yet shown.
            case Placement.PushUpFigures:
                // Inactive figures are placed too: whichever the stored variant shows stands on the stage.
                for (int i = 0; i < PushUpFigures.Length; i++)
                    PushUpFigures[i].Of(this).WorldPosition = PushUpPlace;
                break;
            // The same for the jumping-jack figures: all twelve fields must be set, even if only
            // one figure is to be seen.
            case Placement.JumpFigures:
                for (int i = 0; i < JumpFigures.Length; i++)
                    JumpFigures[i].Of(this).WorldPosition = JumpPlace;
                break;
        }
    }

    /// <summary>
    /// The four references share one type, so their order in a row is not checked by the compiler:
    /// activity, camera, start button, exit button. Exchanging the last two would show the start
    /// button and hide the exit button on entry.
    /// </summary>
    private sealed record Row(SceneRef<Trigger> Activity, SceneRef<Trigger> Camera, SceneRef<Trigger> Button, SceneRef<Trigger> ExitButton);
}
