namespace Showcase.Platform.Animation;

/// <summary>What a transition's condition asks of its parameter.</summary>
public enum ConditionTest
{
    Greater,
    Less,
    Equals,
    NotEquals,
    True,
    False,

    /// <summary>The trigger was fired since the machine last looked.</summary>
    Set,
}
