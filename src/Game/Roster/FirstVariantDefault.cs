using Showcase.Game.State;
using Showcase.Platform.Components;

namespace Showcase.Game.Roster;

/// <summary>
/// On a fresh install no character has been chosen, yet the scene shows the first one (its authored
/// figure). Bound before capture mode's entry on its button: stores the first variant's code then,
/// as the Characters screen does on each visit, so that capture mode finds a copy to show and pose.
/// A stored value is left as it is, and nothing is written until the player asks for capture mode.
/// </summary>
public sealed class FirstVariantDefault : BehaviourComponent
{
    public void StoreFirstWhenNone()
    {
        if (Engine.Settings.ReadString(SettingsKeys.LastPlayer).Length == 0)
            Engine.Settings.WriteString(SettingsKeys.LastPlayer, VariantCodes.Of(1));
    }
}
