using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Rendering;

/// <summary>
/// Rocks its object gently about where the scene put it: moves by up to <see cref="Travel"/>
/// and turns by up to <see cref="Turn"/> (Euler degrees) and back, once every
/// <see cref="Period"/> seconds of game time, <see cref="Phase"/> (0..1) into the cycle at
/// time zero. For water glints, lanterns, petals: the shapes it moves must not be static.
/// </summary>
public sealed class Sway : BehaviourComponent
{
    public Vector3 Travel = Vector3.Zero;
    public Vector3 Turn = Vector3.Zero;
    public float Period = 4f;
    public float Phase;

    private Vector3 restPosition;
    private Quaternion restRotation = Quaternion.Identity;

    protected override void OnFirstFrame()
    {
        restPosition = Object.LocalPosition;
        restRotation = Object.LocalRotation;
    }

    protected override void OnFrame()
    {
        if (Period <= 0f)
            return;
        double cycles = (Engine.GameTime / Period) + Phase;
        float s = (float)Math.Sin((cycles - Math.Floor(cycles)) * Math.Tau);
        Object.LocalPosition = restPosition + (Travel * s);
        Object.LocalRotation = Turn == Vector3.Zero ? restRotation : restRotation * Rotations.FromEuler(Turn * s);
    }
}
