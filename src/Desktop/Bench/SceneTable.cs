using System.Globalization;
using Showcase.Game;
using Showcase.Platform.Content;
using Showcase.Platform.Logging;

namespace Showcase.Desktop.Bench;

/// <summary>
/// Every shipped scene in the quick bench: its frame logic on the headless host (median, p99 and
/// bytes per steady frame, a hundred frames in) and the time to load it from its file.
/// </summary>
public static class SceneTable
{
    public static IEnumerable<(string Name, string Median, string Detail, double BytesPerFrame)> Rows()
    {
        var loader = new SceneLoader(ContentFolder.BesideBinary, GameComponents.CreateRegistry(), new Log());
        foreach (string scene in loader.Scenes.Names)
        {
            // The start scene hands over to a themed scene at its first frame: its frames are that scene's.
            if (scene == Cli.GameRun.StartScene)
                continue;
            var world = ThemedSceneFigures.Open(scene, rig: false);
            var frame = Timing.Measure(world.Frame, samples: 301);
            yield return ($"scene {scene}: frame logic ({world.Scene!.Objects.Count} objects)", Us(frame.MedianMicroseconds),
                $"p99 {Us(frame.P99Microseconds)}, {frame.BytesPerRun.ToString(CultureInfo.InvariantCulture)} B/frame", frame.BytesTotal);
            var load = Timing.Measure(() => loader.LoadScene(scene), samples: 11, warmup: 2);
            yield return ($"scene {scene}: load", (load.MedianMicroseconds / 1000).ToString("0.000", CultureInfo.InvariantCulture) + " ms",
                $"{load.BytesPerRun / 1024} KiB allocated", 0);
        }
    }

    private static string Us(double us) => us.ToString("0.0", CultureInfo.InvariantCulture) + " µs";
}
