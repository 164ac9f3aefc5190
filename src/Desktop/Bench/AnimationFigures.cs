using System.Diagnostics;
using System.Globalization;
using System.Text;
using Showcase.Platform.Components;
using Showcase.Platform.Content;
using Showcase.Platform.Hosting;

namespace Showcase.Desktop.Bench;

/// <summary>
/// A scene of animated figures, and a quick measure of its frames for <c>showcase bench</c>:
/// every figure's clip player runs and its part list is rebuilt every frame.
/// </summary>
public static class AnimationFigures
{
    public const int FigureCount = 50;

    private static readonly string[] Clips = ["walk", "run", "idle", "situps", "swim", "pushups", "jumpingjacks", "wave", "sit4", "sleep2"];
    private static readonly string[] Looks = ["aiko", "rin"];
    private static readonly string[] Outfits = ["gym", "swim", "maid"];

    /// <summary>A headless world running <see cref="FigureCount"/> figures from the shipped content, warmed up.</summary>
    public static HeadlessWorld CreateWorld(int figures = FigureCount)
    {
        var world = new HeadlessWorld(PlatformComponents.Register(new ComponentRegistry()), ContentFolder.BesideBinary);
        var scene = new StringBuilder("{ \"objects\": [");
        for (int i = 0; i < figures; i++)
        {
            scene.Append(CultureInfo.InvariantCulture, $$"""
                {{(i > 0 ? "," : "")}} { "name": "Figure{{i}}", "position": [{{i % 10}}, 0, {{i / 10}}], "components": [
                  { "type": "ClipPlayer", "DefaultClip": "{{Clips[i % Clips.Length]}}", "Speed": {{(0.8 + (i % 5 * 0.1)).ToString(CultureInfo.InvariantCulture)}} },
                  { "type": "Figure", "Look": "{{Looks[i % Looks.Length]}}", "Outfit": "{{Outfits[i % Outfits.Length]}}" } ] }
                """);
        }

        world.Run(scene.Append("] }").ToString(), "Figures");

        // The first frames read the content, build the models and warm the code up.
        world.Frames(120);
        return world;
    }

    /// <summary>Median microseconds of one engine frame of the figure scene, and bytes allocated per frame.</summary>
    public static (double MedianMicroseconds, double BytesPerFrame) Measure(int frames = 1000)
    {
        var world = CreateWorld();

        // Half a second of frames lets the runtime finish compiling the hot path at full optimisation.
        long warm = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warm).TotalMilliseconds < 500)
            world.Frame();

        var times = new double[frames];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        return (times[frames / 2], (double)allocated / frames);
    }
}
