using Showcase.Game.State;
using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Game.Shop;

/// <summary>Places, on its first frame, a copy of the model of the entry selected in shop catalogue <see cref="managerIndex"/>, at its anchor.</summary>
public sealed class LoadItem : BehaviourComponent
{
    public int managerIndex;
    public SceneObject? itemPosition;
    public SceneObject[] items = [];

    protected override void OnFirstFrame()
    {
        int index = Engine.Settings.ReadInt(SettingsKeys.SelectedItem(managerIndex));
        if (index < 0 || index >= items.Length)
        {
            // A stale selection or a catalogue longer than this list: nothing to place.
            Engine.Log.Warn($"LoadItem on {Object.Path}: no model for the selected index {index} (the list holds {items.Length})");
            return;
        }

        var anchor = itemPosition!;
        var copy = Copy(items[index], anchor.WorldPosition, anchor.WorldRotation);
        copy.Reparent(anchor);
    }
}
