using System.Numerics;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Rendering;

/// <summary>
/// The primitive meshes, built once and shared. Shapes are unit meshes stretched by their size,
/// except capsules, whose round ends must stay round: one mesh per height-to-width ratio. Round
/// shapes come in a few fineness steps by their width, so a big rug or raked circle shows a
/// round edge while the many small knobs and legs stay cheap.
/// </summary>
public sealed class ShapeMeshes
{
    private readonly MeshData box = ShapeMeshBuilder.Box();
    private readonly MeshData plane = ShapeMeshBuilder.Plane();
    // Widths (in metres) from which the next step's segment count is used; the last step caps it.
    private static readonly float[] StepWidths = [0f, 1.2f, 3f, 6f];
    private static readonly int[] StepSegments = [ShapeMeshBuilder.Segments, 24, 36, 48];
    // Spheres have one finer step only, and only when large: their rows grow with the segments,
    // and gardens and meadows are full of bush- and tree-sized ones.
    private const float FineSphereWidth = 2.5f;
    private const int FineSphereSegments = 20;

    private readonly MeshData[] spheres = new MeshData[2];
    private readonly MeshData[] cylinders = new MeshData[StepSegments.Length];
    private readonly MeshData[] cones = new MeshData[StepSegments.Length];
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
                float across = MathF.Max(size.X, size.Z);
                int step = Step(across);
                return kind switch
                {
                    ShapeKind.Sphere => across < FineSphereWidth
                        ? spheres[0] ??= ShapeMeshBuilder.Sphere()
                        : spheres[1] ??= ShapeMeshBuilder.Sphere(FineSphereSegments),
                    ShapeKind.Cylinder => cylinders[step] ??= ShapeMeshBuilder.Cylinder(StepSegments[step]),
                    ShapeKind.Cone => cones[step] ??= ShapeMeshBuilder.Cone(StepSegments[step]),
                    _ => box,
                };
        }
    }

    private static int Step(float width)
    {
        int step = 0;
        while (step + 1 < StepWidths.Length && width >= StepWidths[step + 1])
            step++;
        return step;
    }
}
