using Showcase.Game;
using Showcase.Game.State;
using Showcase.Platform.Content;
using Showcase.Platform.Hosting;

namespace Showcase.Desktop.Bench;

/// <summary>
/// The frame logic of the shipped themed scenes on the headless host (everything but drawing):
/// each scene is loaded and run until steady, and the one with the most objects is the figure quoted.
/// </summary>
public static class ThemedSceneFigures
{
    public readonly record struct Figure(string Scene, int Objects, int Components, Timing.Figure Frame);

    /// <summary>The busiest themed scene, by object count, and its steady frame.</summary>
    public static Figure Busiest(int samples = 1001)
    {
        string busiest = "";
        int most = -1;
        foreach (var name in SceneNames.Themed)
        {
            var world = Open(name);
            int count = world.Scene?.Objects.Count ?? 0;
            if (count > most)
            {
                most = count;
                busiest = name;
            }
        }

        var chosen = Open(busiest);
        // A hundred frames first: every first frame has run and every pool has grown to its size.
        chosen.Frames(100);
        var frame = Timing.Measure(chosen.Frame, samples);
        return new Figure(busiest, chosen.Scene!.Objects.Count, chosen.Scene.Components.Count, frame);
    }

    private static HeadlessWorld Open(string name)
    {
        var world = new HeadlessWorld(GameComponents.CreateRegistry(), ContentFolder.BesideBinary);
        world.Settings.WriteString("LastPlayer", "P1P");
        world.Engine.Scenes.RequestLoad(name);
        world.Frame();
        if (world.Engine.Scenes.ActiveName != name)
            throw new InvalidOperationException($"the themed scene {name} did not load");
        return world;
    }
}
