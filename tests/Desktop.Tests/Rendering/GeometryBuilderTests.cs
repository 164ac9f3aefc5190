/*
 * Exercises GeometryBuilder, which merges placed meshes into flat arrays of positions, colours,
 * indices and outline normals, cut into chunks that 16-bit indices can address. The tests add
 * meshes with a matrix and a colour, call Finish, and then read the arrays, bounds and chunks. The
 * last test covers BatchKey instead, which decides which shapes may merge and which shader program
 * draws them.
 */
using System.Numerics;
using Showcase.Desktop.Rendering;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Tests.Rendering;

public class GeometryBuilderTests
{
    /// <summary>
    /// The sizing matrix is dropped because this mesh already spans -0.5 to 0.5 on each axis, as
    /// the bounds in the first test show.
    /// </summary>
    private static readonly MeshData Box = new ShapeMeshes().For(ShapeKind.Box, Vector3.One, out _);

    [Fact]
    public void Placed_shapes_land_in_raylibs_frame_with_their_colour()
    {
        var b = new GeometryBuilder();
        b.Add(Box, Matrix4x4.CreateTranslation(0, 0, 10), new Colour(1, 0.5f, 0, 1));
        b.Finish();

        Assert.Equal(Box.VertexCount, b.VertexCount);
        // The far face at game z = 10.5 becomes the minimum, -10.5, because z changes sign; x and
        // y stay as they were.
        Assert.Equal(new Vector3(-0.5f, -0.5f, -10.5f), b.BoundsMin);
        Assert.Equal(new Vector3(0.5f, 0.5f, -9.5f), b.BoundsMax);
        // Half intensity is 127.5 of 255 and must come out as 128, so the conversion rounds and
        // does not truncate.
        Assert.Equal(new byte[] { 255, 128, 0, 255 }, b.Colours[..4]);
    }

    [Fact]
    public void Chunks_never_pass_the_16_bit_index_limit_and_indices_count_from_their_chunk()
    {
        var b = new GeometryBuilder();
        // The division gives the whole boxes that fit in one chunk; ten more must spill into a
        // second.
        int boxes = (GeometryBuilder.MaxChunkVertices / Box.VertexCount) + 10;
        for (int i = 0; i < boxes; i++)
            b.Add(Box, Matrix4x4.CreateTranslation(i, 0, 0), Colour.White);
        b.Finish();

        Assert.Equal(2, b.Chunks.Count);
        foreach (var chunk in b.Chunks)
        {
            Assert.True(chunk.VertexCount <= GeometryBuilder.MaxChunkVertices);
            // Indices restart at zero for each chunk, so they are held against that chunk's vertex
            // count and not the total.
            for (int i = chunk.FirstIndex; i < chunk.FirstIndex + chunk.IndexCount; i++)
                Assert.InRange(b.Indices[i], 0, chunk.VertexCount - 1);
        }

        Assert.Equal(boxes * Box.VertexCount, b.Chunks[0].VertexCount + b.Chunks[1].VertexCount);
    }

    [Fact]
    public void A_mirroring_scale_keeps_triangles_facing_out()
    {
        var b = new GeometryBuilder();
        b.Add(Box, Matrix4x4.CreateScale(-1, 1, 1), Colour.White);
        b.Finish();
        for (int i = 0; i < b.IndexCount; i += 3)
        {
            Vector3 a = At(b, b.Indices[i]), c1 = At(b, b.Indices[i + 1]), c2 = At(b, b.Indices[i + 2]);
            // The box is centred on the origin, so a triangle's centroid points outward. A
            // positive dot product with the winding's normal means the triangle faces out; a
            // mirroring scale reverses the winding unless the builder swaps it back.
            Assert.True(Vector3.Dot(Vector3.Cross(c1 - a, c2 - a), (a + c1 + c2) / 3f) > 0, $"triangle {i / 3} faces inward");
        }
    }

    [Fact]
    public void Clearing_keeps_nothing_of_the_last_frame()
    {
        var b = new GeometryBuilder();
        b.Add(Box, Matrix4x4.Identity, Colour.White);
        b.Finish();
        b.Clear();
        b.Finish();
        Assert.True(b.IsEmpty);
        Assert.Empty(b.Chunks);
    }

    [Fact]
    public void A_pattern_survives_the_merge_on_its_own_vertices_and_runs_along_the_shapes_long_side()
    {
        var meshes = new ShapeMeshes();
        var b = new GeometryBuilder();
        var floor = meshes.For(ShapeKind.Plane, new Vector3(4, 0, 20), out var floorSizing);
        var wall = meshes.For(ShapeKind.Box, new Vector3(0.2f, 3, 1), out var wallSizing);
        b.Add(Box, Matrix4x4.Identity, Colour.White);
        b.Add(floor, floorSizing, Colour.White, SurfacePattern.Planks);
        b.Add(wall, wallSizing * Matrix4x4.CreateRotationY(MathF.PI / 2), Colour.White, SurfacePattern.Brick);
        b.Finish();

        int plain = Box.VertexCount, boards = plain + floor.VertexCount;
        for (int v = 0; v < b.VertexCount; v++)
        {
            // Vertices keep the order of the Add calls, so the index tells which shape one belongs
            // to. The second argument is 2 for the floor, longest along z (20), and 1 for the
            // wall, longest along y (3). The code sits in the fourth float of the outline normal.
            float expected = v < plain ? 0f : v < boards ? GeometryBuilder.PatternCode(SurfacePattern.Planks, 2) : GeometryBuilder.PatternCode(SurfacePattern.Brick, 1);
            Assert.Equal(expected, b.OutlineNormals[(v * 4) + 3]);
        }
    }

    [Fact]
    public void Patterned_opaque_shapes_merge_apart_for_their_own_program_and_see_through_ones_stay_plain()
    {
        var plain = BatchKey.For(Shading.Toon, Colour.White, castsShadow: false);
        var planks = BatchKey.For(Shading.Toon, Colour.White, castsShadow: false, SurfacePattern.Planks);
        var glass = BatchKey.For(Shading.Lit, new Colour(1, 1, 1, 0.5f), castsShadow: false, SurfacePattern.Tiles);
        var water = BatchKey.For(Shading.Water, Colour.White, castsShadow: false, SurfacePattern.Tiles);

        Assert.NotEqual(plain.Index, planks.Index);
        Assert.Equal((Shading.Toon, BatchLayer.Opaque), (planks.Shading, planks.Layer));
        Assert.Equal(SceneShaders.PatternedProgram + (int)Shading.Toon, planks.Program);
        // Half-transparent white loses its pattern, and water keeps its own program although a
        // pattern was asked for.
        Assert.False(glass.Patterned);
        Assert.Equal((int)Shading.Water, water.Program);
        // Each index must survive the trip to a key and back, so no two keys share one.
        for (int k = 0; k < BatchKey.Count; k++)
            Assert.Equal(k, BatchKey.FromIndex(k).Index);
    }

    private static Vector3 At(GeometryBuilder b, int v) => new(b.Positions[v * 3], b.Positions[(v * 3) + 1], b.Positions[(v * 3) + 2]);
}
