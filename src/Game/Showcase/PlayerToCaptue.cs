/*
 * Moves the scene between play and capture by passing world place and turn along a table of twelve
 * pairs, one play character and one capture copy for each variant. OnToCapTure copies from
 * character to copy and OnToPlayer copies back, so OnToPlayer is meant to follow OnToCapTure: it
 * overwrites the place of all twelve characters with whatever the copies hold. No mode flag is
 * kept; which objects are active is the only record of the mode. References are resolved through
 * SceneRef at the moment of use, so an unset field stops a switch partway with the earlier steps
 * already applied.
 */
using Showcase.Game.Roster;
using Showcase.Game.State;
using Showcase.Platform.Components;
using Showcase.Platform.Figures;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Showcase;

/// <summary>
/// Switches between play mode and capture mode. Entering puts every capture copy on its play
/// character, shows the stored variant's copy under the first-person camera and offers the pose
/// button; leaving hands every copy's place and turn back to its play character.
/// </summary>
public sealed class PlayerToCaptue : BehaviourComponent
{
    /// <summary>
    /// The play character of variant 1 carries no number; variants 2 to 12 follow. Nothing in this
    /// class assigns these fields, and OnToCapTure reads all of them down to PlayerCaptureChange,
    /// so one left unset stops the entry.
    /// </summary>
    public SceneObject? Player;
    public SceneObject? Player2;
    public SceneObject? Player3;
    public SceneObject? Player4;
    public SceneObject? Player5;
    public SceneObject? Player6;
    public SceneObject? Player7;
    public SceneObject? Player8;
    public SceneObject? Player9;
    public SceneObject? Player10;
    public SceneObject? Player11;
    public SceneObject? Player12;
    /// <summary>
    /// The capture copies, numbered like the play characters: PlayerCapture belongs to Player,
    /// PlayerCapture2 to Player2. Pairs joins them by that number.
    /// </summary>
    public SceneObject? PlayerCapture;
    public SceneObject? PlayerCapture2;
    public SceneObject? PlayerCapture3;
    public SceneObject? PlayerCapture4;
    public SceneObject? PlayerCapture5;
    public SceneObject? PlayerCapture6;
    public SceneObject? PlayerCapture7;
    public SceneObject? PlayerCapture8;
    public SceneObject? PlayerCapture9;
    public SceneObject? PlayerCapture10;
    public SceneObject? PlayerCapture11;
    public SceneObject? PlayerCapture12;
    /// <summary>
    /// Read only for its position, which becomes the first-person camera's starting place. It is
    /// not switched here; FreeLookCameraRig is what goes off and on.
    /// </summary>
    public SceneObject? PlayerCamera;
    public SceneObject? FreeLookCameraRig;
    public SceneObject? FPSCam;
    public SceneObject? PoseButton;
    public SceneObject? ToCaptureButton;
    public SceneObject? ToPlayerButton;
    public SceneObject? TriggerCollider;
    public SceneObject? LoadLastPlayerManager;
    public SceneObject? PlayerCaptureChange;

    // Pair k: the play character and the capture copy of variant k, in the order of the codes.
    private static readonly Pair[] Pairs =
    [
        new(new(nameof(Player), static c => c.Player), new(nameof(PlayerCapture), static c => c.PlayerCapture)),
        new(new(nameof(Player2), static c => c.Player2), new(nameof(PlayerCapture2), static c => c.PlayerCapture2)),
        new(new(nameof(Player3), static c => c.Player3), new(nameof(PlayerCapture3), static c => c.PlayerCapture3)),
        new(new(nameof(Player4), static c => c.Player4), new(nameof(PlayerCapture4), static c => c.PlayerCapture4)),
        new(new(nameof(Player5), static c => c.Player5), new(nameof(PlayerCapture5), static c => c.PlayerCapture5)),
        new(new(nameof(Player6), static c => c.Player6), new(nameof(PlayerCapture6), static c => c.PlayerCapture6)),
        new(new(nameof(Player7), static c => c.Player7), new(nameof(PlayerCapture7), static c => c.PlayerCapture7)),
        new(new(nameof(Player8), static c => c.Player8), new(nameof(PlayerCapture8), static c => c.PlayerCapture8)),
        new(new(nameof(Player9), static c => c.Player9), new(nameof(PlayerCapture9), static c => c.PlayerCapture9)),
        new(new(nameof(Player10), static c => c.Player10), new(nameof(PlayerCapture10), static c => c.PlayerCapture10)),
        new(new(nameof(Player11), static c => c.Player11), new(nameof(PlayerCapture11), static c => c.PlayerCapture11)),
        new(new(nameof(Player12), static c => c.Player12), new(nameof(PlayerCapture12), static c => c.PlayerCapture12)),
    ];

    /// <summary>
    /// This and PlayerCaptureRef name the same fields as the first pair, for the steps that treat
    /// variant 1 apart from the loops.
    /// </summary>
    private static readonly SceneRef<PlayerToCaptue> PlayerRef = new(nameof(Player), static c => c.Player);
    private static readonly SceneRef<PlayerToCaptue> PlayerCaptureRef = new(nameof(PlayerCapture), static c => c.PlayerCapture);
    private static readonly SceneRef<PlayerToCaptue> PlayerCameraRef = new(nameof(PlayerCamera), static c => c.PlayerCamera);
    private static readonly SceneRef<PlayerToCaptue> FreeLookCameraRigRef = new(nameof(FreeLookCameraRig), static c => c.FreeLookCameraRig);
    private static readonly SceneRef<PlayerToCaptue> FPSCamRef = new(nameof(FPSCam), static c => c.FPSCam);
    private static readonly SceneRef<PlayerToCaptue> PoseButtonRef = new(nameof(PoseButton), static c => c.PoseButton);
    private static readonly SceneRef<PlayerToCaptue> ToCaptureButtonRef = new(nameof(ToCaptureButton), static c => c.ToCaptureButton);
    private static readonly SceneRef<PlayerToCaptue> ToPlayerButtonRef = new(nameof(ToPlayerButton), static c => c.ToPlayerButton);
    private static readonly SceneRef<PlayerToCaptue> TriggerColliderRef = new(nameof(TriggerCollider), static c => c.TriggerCollider);
    private static readonly SceneRef<PlayerToCaptue> LoadLastPlayerManagerRef = new(nameof(LoadLastPlayerManager), static c => c.LoadLastPlayerManager);
    private static readonly SceneRef<PlayerToCaptue> PlayerCaptureChangeRef = new(nameof(PlayerCaptureChange), static c => c.PlayerCaptureChange);

    /// <summary>
    /// Enters capture mode in three stages: line up and dress the copies, swap characters for
    /// copies, then switch cameras and buttons. The lining up must come first, because the copies
    /// take their place from the play characters.
    /// </summary>
    public void OnToCapTure()
    {
        // Switched off here so that activating it in OnToPlayer is a real change from inactive to
        // active.
        LoadLastPlayerManagerRef.Of(this).Deactivate();
        PlayerCaptureChangeRef.Of(this).Activate();
        string stored = Engine.Settings.ReadString(SettingsKeys.LastPlayer);
        // All twelve copies are lined up, not just the one about to be shown, so another copy
        // activated during capture mode already stands in place, and OnToPlayer reads sensible
        // places from each.
        for (int k = 0; k < Pairs.Length; k++)
        {
            var player = Pairs[k].Player.Of(this);
            var copy = Pairs[k].Capture.Of(this);
            copy.WorldPosition = player.WorldPosition;
            copy.WorldRotation = player.WorldRotation;
            WearSame(player, copy);
        }

        // The result counts from 1, with 0 meaning that no variant was found. On 0 the swap is
        // skipped and characters and copies keep the active state they had, while the camera and
        // button steps below still run.
        int shown = VariantCodes.Find(stored);
        if (shown != 0)
        {
            for (int k = 0; k < Pairs.Length; k++)
            {
                Pairs[k].Player.Of(this).Deactivate();
                // The loop index counts from 0 and the variant from 1: with shown at 3, only k = 2
                // gives true, so PlayerCapture3 goes on and the other eleven copies go off.
                Pairs[k].Capture.Of(this).SetActivation(k + 1 == shown);
            }
        }

        var camera = FPSCamRef.Of(this);
        camera.WorldPosition = PlayerCameraRef.Of(this).WorldPosition;
        // Turned as the first variant's character is, whichever variant is stored.
        camera.WorldRotation = PlayerRef.Of(this).WorldRotation;
        // The free-look rig goes off before the first-person camera comes on, so the two are not
        // active together on the way in.
        FreeLookCameraRigRef.Of(this).Deactivate();
        camera.Activate();
        PoseButtonRef.Of(this).Activate();
        ToPlayerButtonRef.Of(this).Activate();
        ToCaptureButtonRef.Of(this).Deactivate();
        TriggerColliderRef.Of(this).Deactivate();
    }

    /// <summary>
    /// Leaves capture mode. Places are handed back before any object is switched, so the character
    /// that appears already stands where its copy stood.
    /// </summary>
    public void OnToPlayer()
    {
        // Inactive copies count too: one that has not moved since entry simply returns its
        // character to the place it had then.
        for (int k = 0; k < Pairs.Length; k++)
        {
            var player = Pairs[k].Player.Of(this);
            var copy = Pairs[k].Capture.Of(this);
            player.WorldPosition = copy.WorldPosition;
            player.WorldRotation = copy.WorldRotation;
        }

        // Variant 1 is switched by hand and made the visible character until the manager below
        // acts; characters 2 to 12 are not activated in this method.
        PlayerCaptureRef.Of(this).Deactivate();
        PlayerRef.Of(this).Activate();
        // Starts at 1 because pair 0, the first variant's copy, was switched off just above.
        for (int k = 1; k < Pairs.Length; k++)
            Pairs[k].Capture.Of(this).Deactivate();

        // The stored-variant activation, running again, decides which play character is shown.
        LoadLastPlayerManagerRef.Of(this).Activate();
        PlayerCaptureChangeRef.Of(this).Deactivate();
        FreeLookCameraRigRef.Of(this).Activate();
        FPSCamRef.Of(this).Deactivate();
        PoseButtonRef.Of(this).Deactivate();
        ToCaptureButtonRef.Of(this).Activate();
        ToPlayerButtonRef.Of(this).Deactivate();
        TriggerColliderRef.Of(this).Activate();
    }

    // A copy wears what its play character wears now: after a swap into another outfit the
    // scene's authored copies would otherwise pose in the outfit the scene opened with.
    private static void WearSame(SceneObject player, SceneObject copy)
    {
        // Both objects need a Figure. If either lacks one, nothing is assigned and the copy keeps
        // its own outfit.
        if (player.FindComponent<Figure>() is { } worn && copy.FindComponent<Figure>() is { } posed)
            posed.Outfit = worn.Outfit;
    }

    /// <summary>
    /// Both members have the same type, so the compiler does not notice a swapped row; a swap would
    /// reverse the direction in which places and outfits are copied.
    /// </summary>
    private sealed record Pair(SceneRef<PlayerToCaptue> Player, SceneRef<PlayerToCaptue> Capture);
}
