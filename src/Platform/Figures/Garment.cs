using System.Numerics;
using Showcase.Platform.Animation;
using Showcase.Platform.Rendering;

namespace Showcase.Platform.Figures;

/// <summary>
/// A shape worn on a bone (a skirt on the hips, a ribbon on the head): its size, its offset and
/// turn in the bone's space, its colour. Sizes and offsets are metres on an average 1.6 m figure
/// and stretch with the wearer at that bone (<see cref="Skeleton.FitScale"/>).
/// </summary>
public sealed record Garment(ShapeKind Shape, Bone Bone, Vector3 Size, Vector3 Offset, Vector3 Rotation, Colour Colour)
{
    /// <summary>The same garment on the other side of the body.</summary>
    public Garment Mirrored() => this with
    {
        Bone = Bones.Mirror(Bone),
        Offset = Offset with { X = -Offset.X },
        Rotation = new Vector3(Rotation.X, -Rotation.Y, -Rotation.Z),
    };
}
