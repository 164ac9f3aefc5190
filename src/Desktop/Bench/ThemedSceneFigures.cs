using Showcase.Game;
using Showcase.Game.State;
using Showcase.Platform.Content;
using Showcase.Platform.Hosting;

namespace Showcase.Desktop.Bench;

/// <summary>
/// The frame logic of the shipped themed scenes on the headless host (everything but drawing):
/// the scene with the most objects, as shipped and with a stand-in for the showcase rig (inactive
/// character sets, as the activity objects and capture copies hold them, to some 300 figures).
/// </summary>
public static class ThemedSceneFigures
{
    /// <summary>Inactive character sets of twelve figures added for the rig: 22 activities, the capture copies, one spare.</summary>
    public const int StandInSets = 24;

    public readonly record struct Figure(string Scene, int Objects, int Figures, int LiveFigures, Timing.Figure Frame);

    /// <summary>The themed scene with the most objects.</summary>
    public static string Busiest()
    {
        string busiest = "";
        int most = -1;
        foreach (var name in SceneNames.Themed)
        {
            var world = Open(name, rig: false);
            int count = world.Scene!.Objects.Count;
            if (count > most)
            {
                most = count;
                busiest = name;
            }
        }

        return busiest;
    }

    /// <summary>A running world of the scene, a hundred frames in: every first frame has run and every pool has its size.</summary>
    public static HeadlessWorld Open(string name, bool rig)
    {
        var world = new HeadlessWorld(GameComponents.CreateRegistry(), ContentFolder.BesideBinary);
        world.Settings.WriteString("LastPlayer", "P1P");
        string text = File.ReadAllText(world.Loader.Scenes.FileOf(name));
        if (rig)
            text = WithStandInRig(text);
        world.Run(text, name);
        world.Frames(100);
        return world;
    }

    public static Figure Measure(string name, bool rig, int samples = 1001)
    {
        var world = Open(name, rig);
        var frame = Timing.Measure(world.Frame, samples);
        int all = 0;
        int live = 0;
        foreach (var c in world.Scene!.Components)
        {
            if (c is Platform.Figures.Figure figure)
            {
                all++;
                live += figure.IsLive ? 1 : 0;
            }
        }

        return new Figure(name, world.Scene.Objects.Count, all, live, frame);
    }

    private static string WithStandInRig(string sceneText)
    {
        int end = sceneText.LastIndexOf(']');
        var sets = new System.Text.StringBuilder();
        for (int i = 0; i < StandInSets; i++)
            sets.Append(System.Globalization.CultureInfo.InvariantCulture, $",\n{{ \"prefab\": \"CharacterSet\", \"name\": \"StandIn{i}\", \"active\": false, \"position\": [{i % 6}, 0, {i / 6}] }}");
        return string.Concat(sceneText.AsSpan(0, end).TrimEnd(), sets.ToString(), "\n", sceneText.AsSpan(end));
    }
}
