namespace Showcase.Platform.Animation;

/// <summary>How a clip moves between two key frames.</summary>
public enum ClipInterpolation
{
    /// <summary>At an even angular speed (spherical).</summary>
    Slerp,

    /// <summary>A straight blend of the two rotations, normalised: cheaper, slightly uneven on wide swings.</summary>
    Linear,
}
