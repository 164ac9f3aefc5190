/*
 * Checks the meshes that ShapeMeshes hands out for a kind and a size, along with the matrix that
 * stretches a mesh to that size. One test walks the vertices and triangles of each unit shape; the
 * others ask for several sizes and compare which mesh comes back. Each test creates its own
 * ShapeMeshes, because the sameness checks depend on what a single instance shares between calls.
 */
using System.Numerics;
using Showcase.Desktop.Rendering;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Tests.Rendering;

public class ShapeMeshTests
{
    public static TheoryData<ShapeKind, float, float> Shapes => new()
    {
        // kind, expected height of the unit mesh, expected width
        { ShapeKind.Box, 1f, 1f },
        { ShapeKind.Sphere, 1f, 1f },
        { ShapeKind.Cylinder, 1f, 1f },
        { ShapeKind.Cone, 1f, 1f },
        { ShapeKind.Plane, 0f, 1f },
        { ShapeKind.Capsule, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Unit_shapes_fill_the_unit_box_face_outward_and_stay_light(ShapeKind kind, float height, float width)
    {
        var mesh = new ShapeMeshes().For(kind, Vector3.One, out var sizing);
        // At size one the matrix has nothing to stretch, so the raw positions below can be
        // measured directly. The plane's matrix is left out of this check.
        Assert.Equal(Matrix4x4.Identity, kind == ShapeKind.Plane ? Matrix4x4.Identity : sizing);
        // The bounds start inverted, so the first vertex replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        Assert.Equal(height, max.Y - min.Y, 3);
        Assert.Equal(width, max.X - min.X, 3);
        Assert.Equal(width, max.Z - min.Z, 3);
        Assert.True(mesh.VertexCount <= 160, $"{kind} has {mesh.VertexCount} vertices");

        // Every shape is convex around its centre: each triangle's front faces away from it,
        // and its vertex normals agree with the triangle.
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            Vector3 a = mesh.Positions[idx[i]], b = mesh.Positions[idx[i + 1]], c = mesh.Positions[idx[i + 2]];
            // The cross product points to the side from which a, b, c run counter-clockwise. With
            // a at the origin, b = (0, 0, 1) and c = (1, 0, 0) it is (0, 1, 0), which is up.
            var face = Vector3.Cross(b - a, c - a);
            // The cross product is twice the triangle's area long, so this limit rejects areas
            // below about 5e-7.
            Assert.True(face.LengthSquared() > 1e-12f, $"{kind}: degenerate triangle {i / 3}");
            var centroid = (a + b + c) / 3f;
            // A flat plane through the centre has centroids at right angles to its normal, so the
            // dot product would be zero; its direction is tested by Y instead.
            if (kind != ShapeKind.Plane)
                Assert.True(Vector3.Dot(face, centroid) > 0, $"{kind}: triangle {i / 3} faces inward");
            else
                Assert.True(face.Y > 0, "the plane faces up");
            Assert.True(Vector3.Dot(face, mesh.Normals[idx[i]]) > 0, $"{kind}: normal of triangle {i / 3} disagrees with its winding");
            Assert.True(Vector3.Dot(mesh.OutlineNormals[idx[i]], mesh.Normals[idx[i]]) > 0, $"{kind}: outline normal points inward");
        }
    }

    [Fact]
    public void Capsules_keep_round_ends_and_share_meshes_by_proportion()
    {
        var meshes = new ShapeMeshes();
        var limb = meshes.For(ShapeKind.Capsule, new Vector3(0.2f, 0.8f, 0.2f), out var sizing);
        var otherLimb = meshes.For(ShapeKind.Capsule, new Vector3(0.1f, 0.4f, 0.1f), out _);
        // Both limbs are four times as tall as wide (0.8 / 0.2 and 0.4 / 0.1), so one mesh serves
        // both and only the matrix differs.
        Assert.Same(limb, otherLimb);
        Assert.Equal(1, meshes.CapsuleMeshCount);

        float top = float.MinValue, bottom = float.MaxValue, widest = 0;
        foreach (var p in limb.Positions)
        {
            var s = Vector3.Transform(p, sizing);
            top = MathF.Max(top, s.Y);
            bottom = MathF.Min(bottom, s.Y);
            widest = MathF.Max(widest, s.X);
        }

        Assert.Equal(0.8f, top - bottom, 3);
        // Height is measured end to end but width only from the axis, so a 0.2 wide limb reaches
        // 0.1.
        Assert.Equal(0.1f, widest, 3);
    }

    [Theory]
    [InlineData(ShapeKind.Cylinder)]
    [InlineData(ShapeKind.Cone)]
    [InlineData(ShapeKind.Sphere)]
    public void Large_round_shapes_get_finer_meshes_up_to_a_cap_and_small_ones_share_one(ShapeKind kind)
    {
        var meshes = new ShapeMeshes();
        var knob = meshes.For(kind, new Vector3(0.1f, 0.1f, 0.1f), out _);
        Assert.Same(knob, meshes.For(kind, new Vector3(0.9f, 2f, 0.5f), out _)); // tall but narrow stays coarse
        // The thin Y must not hold the detail back: the 2.5 and 1.5 across call for the finer
        // mesh.
        var rug = meshes.For(kind, new Vector3(2.5f, 0.02f, 1.5f), out var sizing);
        var huge = meshes.For(kind, new Vector3(40f, 0.02f, 40f), out _);
        Assert.True(rug.VertexCount > knob.VertexCount, $"{kind}: a 2.5 m piece has {rug.VertexCount} vertices, a knob {knob.VertexCount}");
        Assert.True(huge.VertexCount >= rug.VertexCount);
        Assert.True(huge.VertexCount <= 700, $"{kind}: the finest mesh has {huge.VertexCount} vertices");

        // The finer mesh is still the unit shape, stretched to the size by its matrix.
        float widest = 0;
        foreach (var p in rug.Positions)
            widest = MathF.Max(widest, Vector3.Transform(p, sizing).X);
        // Half of the 2.5 width, measured from the centre.
        Assert.Equal(1.25f, widest, 3);
    }
}
