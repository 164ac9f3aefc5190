using Raylib_cs;
using Showcase.Desktop.Rendering;

namespace Showcase.Desktop.Tests.Rendering;

public class ShaderBuildTests
{
    // A machine may lack the GPU's depth comparison or the two-output blend the water tints with;
    // the programs it falls back to must build as well as the ones this machine uses.
    [SkippableFact]
    public void Every_program_builds_with_and_without_the_depth_comparison_and_the_tinted_water()
    {
        WindowRun.SkipWithoutDisplay();
        var built = new List<string>();
        var failed = new List<string>();
        void Check(string name, string vertex, string fragment)
        {
            var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
            (shader.Id != Rlgl.GetShaderIdDefault() ? built : failed).Add(name);
            Raylib.UnloadShader(shader);
        }

        var world = WindowRun.World("""{ "objects": [] }""");
        WindowRun.CaptureWired(world, "programs", frames: 1, afterScene: () =>
        {
            if (built.Count + failed.Count > 0)
                return; // once is enough: the host may draw more than one frame
            foreach (bool hardware in (bool[])[false, true])
            {
                Check($"surface {hardware}", ShaderCode.SceneVertex, ShaderCode.WithLighting(ShaderCode.SceneFragment, hardware));
                Check($"patterned surface {hardware}", ShaderCode.Patterned(ShaderCode.SceneVertex), ShaderCode.WithLighting(ShaderCode.SceneFragment, hardware, patterns: true));
                Check($"water {hardware}", ShaderCode.SceneVertex, ShaderCode.WithLighting(ShaderCode.WaterFragment, hardware));
                Check($"tinted water {hardware}", ShaderCode.SceneVertex, ShaderCode.WithLighting(ShaderCode.WaterFragment, hardware, tintedBlend: true));
                Check($"figure {hardware}", FigureShaderCode.SurfaceVertex, ShaderCode.WithLighting(FigureShaderCode.SurfaceFragment, hardware));
            }

            Check("figure outline", FigureShaderCode.OutlineVertex, FigureShaderCode.OutlineFragment);
            Check("figure depth", FigureShaderCode.DepthVertex, FigureShaderCode.DepthFragment);
        });

        Assert.True(failed.Count == 0, $"did not build: {string.Join(", ", failed)}");
        Assert.Equal(12, built.Count);
    }
}
