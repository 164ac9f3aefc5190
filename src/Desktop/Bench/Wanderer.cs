using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Physics;

namespace Showcase.Desktop.Bench;

/// <summary>Walks its body back and forth along a direction, turning round every few seconds; counts the volumes it enters.</summary>
public sealed class Wanderer : BehaviourComponent
{
    public Vector3 Direction = Vector3.UnitX;
    public float Speed = 3f;
    public float TurnSeconds = 2f;
    public int Entered;

    private CharacterBody? body;
    private float walked;

    protected override void OnFirstFrame() => body = Object.FindComponent<CharacterBody>();

    protected override void OnFrame()
    {
        walked += FrameSeconds;
        if (walked >= TurnSeconds)
        {
            walked -= TurnSeconds;
            Direction = -Direction;
        }

        body?.Move(Direction * (Speed * FrameSeconds));
    }

    protected override void OnVolumeEntered(Collider other) => Entered++;
}
