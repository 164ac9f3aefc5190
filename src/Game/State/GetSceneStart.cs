using Showcase.Platform.Components;

namespace Showcase.Game.State;

/// <summary>In the start scene: sends the player to the themed scene recorded last, or to the first one.</summary>
public sealed class GetSceneStart : BehaviourComponent
{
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

        Engine.Scenes.RequestLoad(target);
    }
}
