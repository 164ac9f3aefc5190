namespace Showcase.Platform.Animation;

/// <summary>
/// The measures a figure's skeleton is built from. <see cref="Height"/> is in metres; the others
/// are factors of an average figure (1): shoulder and hip width, head size, limb thickness.
/// </summary>
public readonly record struct BodyProportions(float Height, float Build, float HeadSize, float LimbThickness)
{
    public static readonly BodyProportions Average = new(Skeleton.ReferenceHeight, 1f, 1f, 1f);
}
