using Showcase.Platform.Components;
using Showcase.Platform.Physics;

namespace Showcase.Platform.Tests.Physics;

/// <summary>Fails on every physics report, to show one failing listener does not silence the rest.</summary>
public sealed class ThrowingListener : BehaviourComponent
{
    protected override void OnVolumeEntered(Collider other) => throw new InvalidOperationException("listener broke");

    protected override void OnContactBegan(Collider other) => throw new InvalidOperationException("listener broke");
}
