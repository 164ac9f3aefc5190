using System.Numerics;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// The primitive meshes, built once and shared. Shapes are unit meshes stretched by their size,
/// except capsules, whose round ends must stay round: one mesh per height-to-width ratio.
/// </summary>
public sealed class ShapeMeshes
{
    private readonly MeshData box = ShapeMeshBuilder.Box();
    private readonly MeshData plane = ShapeMeshBuilder.Plane();
    private readonly MeshData sphere = ShapeMeshBuilder.Sphere();
    private readonly MeshData cylinder = ShapeMeshBuilder.Cylinder();
    private readonly MeshData cone = ShapeMeshBuilder.Cone();
    private readonly Dictionary<int, MeshData> capsules = [];

    public int CapsuleMeshCount => capsules.Count;

    /// <summary>The mesh of a shape of that size, and the matrix that stretches it to the size.</summary>
    public MeshData For(ShapeKind kind, Vector3 size, out Matrix4x4 sizing)
    {
        switch (kind)
        {
            case ShapeKind.Capsule:
                float width = MathF.Max(MathF.Min(size.X, size.Z), 1e-4f);
                // Ratios are kept to 1/32 so a figure's limbs share a few meshes.
                int key = (int)MathF.Round(MathF.Max(size.Y / width, 1f) * 32f);
                if (!capsules.TryGetValue(key, out var mesh))
                    capsules[key] = mesh = ShapeMeshBuilder.Capsule(key / 32f);
                sizing = Matrix4x4.CreateScale(size.X, width, size.Z);
                return mesh;
            case ShapeKind.Plane:
                sizing = Matrix4x4.CreateScale(size.X, 1f, size.Z);
                return plane;
            default:
                sizing = Matrix4x4.CreateScale(size);
                return kind switch
                {
                    ShapeKind.Sphere => sphere,
                    ShapeKind.Cylinder => cylinder,
                    ShapeKind.Cone => cone,
                    _ => box,
                };
        }
    }
}
