using Showcase.Platform.Components;

namespace Showcase.Game.State;

/// <summary>
/// In the start scene: sends the player to the themed scene recorded last, or to the first one;
/// when the recorded one cannot be loaded, to the first one with a warning.
/// </summary>
public sealed class GetSceneStart : BehaviourComponent
{
    private string? requested;

    protected override void OnFrame()
    {
        // A load is applied at the start of the next frame; this scene still running after that means it failed.
        if (requested is null || Engine.Scenes.PendingLoad is not null)
            return;
        string failed = requested;
        requested = null;
        if (failed == SceneNames.Themed[0])
            return;
        Engine.Log.Warn($"the recorded scene \"{failed}\" could not be loaded; opening {SceneNames.Themed[0]} instead");
        Engine.Scenes.RequestLoad(SceneNames.Themed[0]);
    }

    protected override void OnFirstFrame()
    {
        string stored = Engine.Settings.ReadString(SettingsKeys.LastLoadedScene);
        string target = SceneNames.Themed[0];
        foreach (var name in SceneNames.Themed)
        {
            if (string.Equals(stored, name, StringComparison.Ordinal))
            {
                target = name;
                break;
            }
        }

        requested = target;
        Engine.Scenes.RequestLoad(target);
    }
}
