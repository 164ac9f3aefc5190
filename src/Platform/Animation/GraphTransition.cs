namespace Showcase.Platform.Animation;

/// <summary>
/// A way out of a state (or out of any state, <see cref="From"/> = -1) into <see cref="To"/>, taken
/// when every condition holds and, with an exit time, once the state's clip has run that far
/// (1 = one full run). Taking it cross-fades over <see cref="Blend"/> seconds.
/// </summary>
public sealed record GraphTransition(int From, int To, GraphCondition[] Conditions, float Blend, float? ExitTime)
{
    public const int AnyState = -1;
}
