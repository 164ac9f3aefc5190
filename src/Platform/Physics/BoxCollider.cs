using System.Numerics;

namespace Showcase.Platform.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths, metres before scale), turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    internal override PlacedShape Place(Vector3 position, Quaternion rotation, Vector3 scale) =>
        PlacedShape.Box(CentreAt(position, rotation, scale), rotation, Vector3.Abs(Size * scale) * 0.5f);
}
