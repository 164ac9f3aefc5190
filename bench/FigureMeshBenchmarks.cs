using BenchmarkDotNet.Attributes;
using Showcase.Platform.Content;
using Showcase.Platform.Figures;

namespace Showcase.Bench;

/// <summary>
/// Sculpting one look in one outfit, near and far meshes, as a worker thread does when a scene
/// loads: a plain gym outfit and a kimono (the slowest, with sleeves, obi and hem bands).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FigureMeshBenchmarks
{
    private FigureLibrary library = null!;

    [Params("P1P/gym", "P10P/kimono-pink")]
    public string Pair { get; set; } = "";

    [GlobalSetup]
    public void Setup() => library = new FigureLibrary(ContentFolder.BesideBinary);

    [Benchmark]
    public int Sculpt()
    {
        var parts = Pair.Split('/');
        var model = new FigureModel(library.Look(parts[0])!, library.Outfit(parts[1])!);
        model.BuildMesh();
        return model.Mesh!.VertexCount;
    }
}
