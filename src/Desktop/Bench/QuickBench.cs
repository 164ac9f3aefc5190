/*
 * Gathers every row before printing, because the name column is sized from the longest name.
 * Steady-frame rows come through the local FrameRow or the iterator ExtraFigures, and both routes
 * add the name of a frame that allocated to one shared list. Settings and load rows only inform
 * and cannot fail the run. The exit code is 1 when that list has an entry, otherwise 0.
 */
using System.Globalization;
using Showcase.Game;
using Showcase.Platform.Content;
using Showcase.Platform.Logging;
using Showcase.Platform.Settings;

namespace Showcase.Desktop.Bench;

/// <summary>
/// <c>showcase bench</c>: the benchmark suite's scenarios timed quickly, printed as a table of
/// medians. A steady frame must allocate nothing: if one does, the run says which and fails.
/// </summary>
public static class QuickBench
{
    public static int Run(TextWriter output)
    {
        var rows = new List<(string Name, string Median, string Detail)>();
        var allocating = new List<string>();

        // Tests the total over the timed runs, not the per-run figure, which is a whole-number
        // division: 64 bytes over 301 frames gives 0 per run but still fails the bench.
        void FrameRow(string name, Timing.Figure figure)
        {
            rows.Add((name, Us(figure.MedianMicroseconds), $"p99 {Us(figure.P99Microseconds)}, {PerFrame(figure)} B/frame"));
            if (figure.BytesTotal > 0)
                allocating.Add(name);
        }

        var world = BenchScenes.VariantSwitches();
        FrameRow("frame: 1,000 variant switches (12,000 activations)", Timing.Measure(world.Frame, samples: 301));

        // The settings figures write to a temporary directory of their own, which the finally
        // block removes even when measuring throws.
        string scratch = Directory.CreateTempSubdirectory("showcase-bench-").FullName;
        try
        {
            var settings = SettingsFigures.Measure(scratch, TimeProvider.System, frames: 1000);
            rows.Add(("stored read (string)", Ns(settings.ReadStringMedianNs), ""));
            rows.Add(("stored read (int)", Ns(settings.ReadIntMedianNs), ""));
            rows.Add(("end-of-frame commit of 3 writes", Ms(settings.CommitP50Ms), $"p99 {Ms(settings.CommitP99Ms)}, max {Ms(settings.CommitMaxMs)} on the frame's thread"));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }

        var loader = new SceneLoader(ContentFolder.BesideBinary, GameComponents.CreateRegistry(), new Log());
        string text = BenchScenes.LargeSceneFile();
        // The scene text is built beforehand, so only loading it is timed. The warmup count is a
        // minimum: Timing.Measure also keeps warming up until half a second has passed.
        var load = Timing.Measure(() => loader.LoadSceneText(text, "Large"), samples: 31, warmup: 3);
        rows.Add(("load a scene file of 1,000 objects", Ms(load.MedianMicroseconds / 1000), $"{load.BytesPerRun / 1024} KiB allocated"));

        string large = LargeScene.File();
        var largeLoad = Timing.Measure(() => loader.LoadSceneText(large, "Large"), samples: 11, warmup: 2);
        rows.Add(($"load a generated scene of {LargeScene.ObjectCount():N0} objects", Ms(largeLoad.MedianMicroseconds / 1000), $"{largeLoad.BytesPerRun / 1024} KiB allocated"));
        var largeWorld = LargeScene.CreateWorld();
        FrameRow($"frame: the generated scene, one group in {LargeScene.LiveEvery} active", Timing.Measure(largeWorld.Frame, samples: 301));
        // Chosen once, since finding it opens each themed scene, and so that the rows without and
        // with the rig compare the same scene.
        string busiest = ThemedSceneFigures.Busiest();
        foreach (bool rig in (bool[])[false, true])
        {
            var themed = ThemedSceneFigures.Measure(busiest, rig);
            string what = rig ? $"{busiest} with a stand-in rig" : busiest;
            FrameRow($"frame logic: {what} ({themed.Objects} objects, {themed.LiveFigures} of {themed.Figures} figures live)", themed.Frame);
        }

        // Each measurement runs as the loop asks for its row. The last value is only compared with
        // zero, so it may be an average (physics) or a total (scene frames); load rows pass 0 and
        // so never count as allocating.
        foreach (var (name, median, detail, bytesPerFrame) in ExtraFigures())
        {
            rows.Add((name, median, detail));
            if (bytesPerFrame > 0)
                allocating.Add(name);
        }

        int width = rows.Max(r => r.Name.Length);
        output.WriteLine($"{"measure".PadRight(width)}  {"median",12}  detail");
        foreach (var (name, median, detail) in rows)
            output.WriteLine($"{name.PadRight(width)}  {median,12}  {detail}");
        if (allocating.Count == 0)
            return 0;
        output.WriteLine($"steady frames that allocate (they must not): {string.Join("; ", allocating)}");
        return 1;
    }

    /// <summary>
    /// Shows "&lt; 1" where whole-number division hides a small total, so a frame listed as
    /// allocating does not read as 0 B.
    /// </summary>
    private static string PerFrame(Timing.Figure figure) =>
        figure.BytesTotal > 0 && figure.BytesPerRun == 0 ? "< 1" : figure.BytesPerRun.ToString(CultureInfo.InvariantCulture);

    /// <summary>Figures of the subsystems (physics, animation) as they land.</summary>
    private static IEnumerable<(string, string, string, double)> ExtraFigures()
    {
        var physics = PhysicsFigures.Measure();
        yield return ("frame: 200 bodies, 200 trigger volumes", Us(physics.MedianMicroseconds), $"{physics.BytesPerFrame:0.##} B/frame", physics.BytesPerFrame);
        var animation = AnimationFigures.Measure();
        yield return ($"frame: {AnimationFigures.FigureCount} animated figures", Us(animation.MedianMicroseconds), $"{animation.BytesPerFrame:0.##} B/frame", animation.BytesPerFrame);
        foreach (var row in SceneTable.Rows())
            yield return row;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    private static string Us(double us) => us.ToString("0.0", CultureInfo.InvariantCulture) + " µs";

    private static string Ns(double ns) => ns.ToString("0.0", CultureInfo.InvariantCulture) + " ns";

    private static string Ms(double ms) => ms.ToString("0.000", CultureInfo.InvariantCulture) + " ms";
}
