using Showcase.Platform.Components;
using Showcase.Platform.Ui;

namespace Showcase.Game.Options;

/// <summary>
/// Gives <see cref="First"/> the keyboard and gamepad focus each time its object is shown, so a
/// menu opened with Escape, Enter or a gamepad can be walked with the arrows or the d-pad at once.
/// </summary>
public sealed class FocusOnShow : BehaviourComponent
{
    public UiButton? First;

    private UiSystem? ui;
    private long lastFrame = -2;

    protected override void OnAttached() => ui = Engine.System<UiSystem>();

    protected override void OnFrame()
    {
        bool shownNow = Engine.FrameNumber != lastFrame + 1;
        lastFrame = Engine.FrameNumber;
        if (!shownNow || ui is null || First is null)
            return;
        // The page may have been switched on during this frame: lay out now so the button can take focus.
        ui.Layout();
        ui.Focus(First);
    }
}
