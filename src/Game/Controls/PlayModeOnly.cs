using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Controls;

/// <summary>
/// Keeps the play mode's own controls (the joystick, the character swaps, the video button) on
/// screen only while the play camera is: each object of <see cref="Controls"/> is shown while the
/// object tagged <see cref="PlayCameraTag"/> is active and hidden while it is not, so capture mode
/// and an activity's view hold only what they need, and the controls come back with the camera.
/// The camera is found by its tag because it lives in another prefab (the showcase rig) than the
/// controls do. Until one has been seen (a scene without a play camera) the controls stay as they
/// are. Whatever else switches a control (a timer showing the video button) works on an object
/// inside it, so both agree. Its own object stays on in every mode.
/// </summary>
public sealed class PlayModeOnly : BehaviourComponent
{
    public string PlayCameraTag = "PlayCamera";
    public List<SceneObject> Controls = [];

    private SceneObject? camera;

    protected override void OnFrame()
    {
        if (camera is null || camera.IsRemoved)
            camera = FindTagged(PlayCameraTag);
        if (camera is null)
            return;
        bool play = camera.IsActiveInTree;
        for (int i = 0; i < Controls.Count; i++)
            Controls[i].SetActivation(play);
    }
}
