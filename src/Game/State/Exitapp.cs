using Showcase.Platform.Components;

namespace Showcase.Game.State;

/// <summary>Quits when the back key is released; pressing alone does nothing.</summary>
public sealed class Exitapp : BehaviourComponent
{
    protected override void OnFrame()
    {
        if (Engine.Input.WasReleased("escape"))
            Engine.RequestQuit();
    }
}
