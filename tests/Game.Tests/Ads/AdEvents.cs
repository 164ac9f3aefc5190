using Showcase.Platform.Components;

namespace Showcase.Game.Tests.Ads;

/// <summary>A scene-bound listener that writes down every event it hears, in order.</summary>
public sealed class AdEvents : BehaviourComponent
{
    public List<string> Heard { get; } = [];

    public void Hear(string what) => Heard.Add(what);
}
