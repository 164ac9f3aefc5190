namespace Showcase.Game.Showcase;

/// <summary>
/// How entering and leaving an activity run. The gym's activities share one camera and switch the
/// buttons before the cameras; the others have a camera of their own and switch the cameras first.
/// </summary>
internal enum StepOrder
{
    GymCamera,
    OwnCamera,
}

/// <summary>What entering places before the activity object is shown.</summary>
internal enum Placement
{
    None,
    ActivityAtOrigin,
    PushUpFigures,
    JumpFigures,
}

/// <summary>What the two controllers agree on per activity.</summary>
internal static class ActivitySteps
{
    public const int Count = 22;

    public static StepOrder OrderOf(int activity) =>
        activity <= (int)Activity.Sit14 && activity != (int)Activity.Swim ? StepOrder.GymCamera : StepOrder.OwnCamera;

    public static Placement PlacementOf(int activity) => (Activity)activity switch
    {
        Activity.Run or Activity.Situp or Activity.Swim => Placement.ActivityAtOrigin,
        Activity.PushUp => Placement.PushUpFigures,
        Activity.JumpingJacks => Placement.JumpFigures,
        _ => Placement.None,
    };
}
