using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.State;

/// <summary>
/// Opens the pause menu when the back key is released and holds the game clock while the menu is
/// shown. The menu is shown after this frame's components have run, so the menu's own back key
/// (which quits) only sees the next release.
/// </summary>
public sealed class PauseOnBack : BehaviourComponent
{
    public SceneObject? Menu;

    private bool paused;

    protected override void OnFrame()
    {
        if (Menu is null)
            return;
        if (Menu.IsActiveInTree)
        {
            Hold(true);
            return;
        }

        // Closed by Resume (or anything else): the clock runs again.
        Hold(false);
        if (Engine.Input.WasReleased("escape"))
            ScheduleCall(nameof(Open), 0f);
    }

    public void Open()
    {
        if (Menu is null)
            return;
        Menu.Activate();
        Hold(true);
    }

    protected override void OnRemoved() => Hold(false);

    private void Hold(bool pause)
    {
        if (paused == pause)
            return;
        paused = pause;
        Engine.TimeScale = pause ? 0f : 1f;
    }
}
