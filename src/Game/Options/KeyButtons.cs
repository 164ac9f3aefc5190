using Showcase.Platform.Components;
using Showcase.Platform.Ui;

namespace Showcase.Game.Options;

/// <summary>
/// A key for on-screen buttons: when the key the player chose for <see cref="Action"/> is
/// pressed, clicks the first button named in <see cref="Buttons"/> that could be clicked now
/// (shown, interactable, not under a menu). The buttons are found by object name among the live
/// ones, so they may sit in another prefab of the scene.
/// </summary>
public sealed class KeyButtons : BehaviourComponent
{
    public KeyAction Action = KeyAction.Capture;
    public string[] Buttons = [];

    private UiSystem? ui;

    protected override void OnAttached() => ui = Engine.System<UiSystem>();

    protected override void OnFrame()
    {
        if (ui is null || !KeyBindings.WasPressed(Engine.Settings, Engine.Input, Action))
            return;
        var live = ui.Buttons;
        for (int n = 0; n < Buttons.Length; n++)
        {
            for (int i = 0; i < live.Count; i++)
            {
                var button = live[i];
                if (button.Object.Name == Buttons[n] && ui.CanPress(button))
                {
                    ui.Press(button);
                    return;
                }
            }
        }
    }
}
