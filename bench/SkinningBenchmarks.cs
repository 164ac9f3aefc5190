/*
 * Compares two costs for the same twelve posed figures: working out bone palettes alone, and doing
 * that plus blending every vertex on the CPU. Setup sculpts the figures, picks the near or far
 * mesh and sets one pose that all of them share. Both benchmarks then solve the skeleton and
 * derive the palette per figure, so the difference between their times is the vertex loop.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Showcase.Platform.Animation;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;
using Showcase.Platform.Rendering;

namespace Showcase.Bench;

/// <summary>
/// What skinning twelve visible characters would cost on the CPU (into reused buffers, four bones a
/// vertex), against the palettes alone that the vertex shader needs: the figures' shader skins,
/// so only <see cref="TwelvePalettes"/> is paid every frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SkinningBenchmarks
{
    private readonly List<(FigureModel Model, MeshAsset Mesh, Vector3[] Into)> figures = [];
    /// <summary>
    /// Scratch shared by all figures: each pass overwrites it, so a palette must be used before the
    /// next figure is solved.
    /// </summary>
    private readonly Matrix4x4[] bones = new Matrix4x4[Bones.Count];
    private readonly Matrix4x4[] palette = new Matrix4x4[Bones.Count];
    private readonly Pose pose = new();

    [Params(false, true)]
    public bool Far { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var library = new FigureLibrary(ContentFolder.BesideBinary);
        for (int i = 1; i <= 12; i++)
        {
            var model = new FigureModel(library.Look($"P{i}P")!, library.Outfit("maid")!);
            model.BuildMesh();
            // BuildMesh has to run first, as both meshes are taken here as already present.
            var mesh = Far ? model.Far! : model.Mesh!;
            // The output buffer is sized to the chosen mesh once, so the timed loop allocates
            // none.
            figures.Add((model, mesh, new Vector3[mesh.VertexCount]));
        }

        pose[Bone.LeftUpperArm] = Quaternion.CreateFromYawPitchRoll(0.2f, 0.4f, 0.1f);
        pose[Bone.RightThigh] = Quaternion.CreateFromYawPitchRoll(0f, -0.5f, 0f);
    }

    [Benchmark]
    public void TwelvePalettes()
    {
        foreach (var (model, _, _) in figures)
        {
            model.Skeleton.Solve(pose, Matrix4x4.Identity, bones);
            model.Palette(bones, palette);
        }
    }

    [Benchmark]
    public void TwelveSkinnedOnTheCpu()
    {
        foreach (var (model, mesh, into) in figures)
        {
            model.Skeleton.Solve(pose, Matrix4x4.Identity, bones);
            model.Palette(bones, palette);
            var positions = mesh.Positions;
            var ids = mesh.Bones;
            var weights = mesh.Weights;
            for (int v = 0; v < positions.Length; v++)
            {
                var p = positions[v];
                var w = weights[v];
                var b = ids[v];
                // Blends the vertex as moved by each of its four bones: weights 0.75, 0.25, 0, 0
                // give three quarters of A's result plus a quarter of B's. A zero weight still
                // costs its transform.
                into[v] = (Vector3.Transform(p, palette[b.A]) * w.X) + (Vector3.Transform(p, palette[b.B]) * w.Y) +
                          (Vector3.Transform(p, palette[b.C]) * w.Z) + (Vector3.Transform(p, palette[b.D]) * w.W);
            }
        }
    }
}
