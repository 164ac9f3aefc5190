using System.Numerics;
using Showcase.Platform.Components;

namespace Showcase.Game.Motion;

/// <summary>Spins its object about its own up axis at <see cref="speed"/> degrees per second.</summary>
public sealed class Rotation : BehaviourComponent
{
    public float speed = 75f;

    protected override void OnFrame() => Object.TurnAbout(Vector3.UnitY, speed * FrameSeconds);
}
