namespace Showcase.Game.Showcase;

/// <summary>The twenty-two activities, in the order of the components' tables.</summary>
internal enum Activity
{
    Run,
    Situp,
    Swim,
    Sit1,
    Sit2,
    Sit3,
    Sit4,
    Sit5,
    Sit6,
    Sit7,
    Sit8,
    Sit9,
    Sit10,
    Sit11,
    Sit12,
    Sit13,
    Sit14,
    PushUp,
    Sleep1,
    Sleep2,
    JumpingJacks,
    TakeBath,
}
