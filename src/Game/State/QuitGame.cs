using Showcase.Platform.Components;

namespace Showcase.Game.State;

/// <summary>A quit button's operation: ends the game.</summary>
public sealed class QuitGame : BehaviourComponent
{
    public void Quit() => Engine.RequestQuit();
}
