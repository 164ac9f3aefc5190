using Showcase.Platform.Components;

namespace Showcase.Game.State;

/// <summary>Goes back to the recorded scene: at once on its first frame, and from its close button.</summary>
public sealed class LoadPreviousScene : BehaviourComponent
{
    /// <summary>Kept for scene data; nothing reads it.</summary>
    public int sceneIndex;

    protected override void OnFirstFrame() => OnClose();

    public void OnClose() => Engine.Scenes.RequestLoad(Engine.Settings.ReadString(SettingsKeys.LastLoadedScene));
}
