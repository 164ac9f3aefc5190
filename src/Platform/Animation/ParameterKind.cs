namespace Showcase.Platform.Animation;

/// <summary>The kinds of parameter a pose graph's transitions read.</summary>
public enum ParameterKind
{
    /// <summary>A decimal number (speed, blend amounts).</summary>
    Number,

    /// <summary>A whole number (a pose index, a level).</summary>
    Whole,

    /// <summary>On or off.</summary>
    Flag,

    /// <summary>A one-shot signal, used up by the transition it sets off.</summary>
    Trigger,
}
