using Showcase.Platform.Components;

namespace Showcase.Game.State;

/// <summary>Records the scene it sits in, and opens the two tab scenes recording the scene left.</summary>
public sealed class SetScene : BehaviourComponent
{
    protected override void OnFirstFrame() => RecordCurrentScene();

    public void OnSetSceneVerticalTabs()
    {
        RecordCurrentScene();
        Engine.Scenes.RequestLoad(SceneNames.VerticalTabs);
    }

    public void OnSetSceneHorizontalTabs()
    {
        RecordCurrentScene();
        Engine.Scenes.RequestLoad(SceneNames.HorizontalTabs);
    }

    private void RecordCurrentScene() => Engine.Settings.WriteString(SettingsKeys.LastLoadedScene, Engine.Scenes.ActiveName);
}
