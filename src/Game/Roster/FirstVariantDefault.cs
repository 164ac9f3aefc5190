using Showcase.Game.State;
using Showcase.Platform.Components;

namespace Showcase.Game.Roster;

/// <summary>
/// On a fresh install no character has been chosen, yet the scene shows the first one (its authored
/// figure). Stores the first variant's code then, as the Characters screen does on each visit, so
/// that capture mode finds a copy to show and pose; a stored choice is left as it is.
/// </summary>
public sealed class FirstVariantDefault : BehaviourComponent
{
    protected override void OnFirstFrame()
    {
        if (Engine.Settings.ReadString(SettingsKeys.LastPlayer).Length == 0)
            Engine.Settings.WriteString(SettingsKeys.LastPlayer, VariantCodes.Of(1));
    }
}
