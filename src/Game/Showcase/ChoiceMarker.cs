using Showcase.Platform.Components;
using Showcase.Platform.Rendering;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Game.Showcase;

/// <summary>
/// Shows which of a group of buttons was chosen last (the pose, or the face, on the pose panel):
/// the chosen one wears <see cref="ChosenColour"/>, the others their own normal colour, so the
/// panel says what the figure is doing. A button outside the group is a warning and changes nothing.
/// </summary>
public sealed class ChoiceMarker : BehaviourComponent
{
    public List<UiButton> Buttons = [];
    public Colour ChosenColour = new(1f, 0.84f, 0.31f);

    private Colour[]? own;

    public void Choose(SceneObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        int chosen = -1;
        for (int i = 0; i < Buttons.Count; i++)
            if (Buttons[i].Object == button)
                chosen = i;
        if (chosen < 0)
        {
            Engine.Log.Warn($"ChoiceMarker on {Object.Path}: {button.Path} is not one of its buttons; nothing marked");
            return;
        }

        if (own is null)
        {
            own = new Colour[Buttons.Count];
            for (int i = 0; i < Buttons.Count; i++)
                own[i] = Buttons[i].NormalColour;
        }

        for (int i = 0; i < Buttons.Count; i++)
            Buttons[i].NormalColour = i == chosen ? ChosenColour : own[i];
    }
}
