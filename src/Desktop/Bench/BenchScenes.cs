using System.Globalization;
using System.Text;
using Showcase.Game;
using Showcase.Platform.Hosting;

namespace Showcase.Desktop.Bench;

/// <summary>The scenes the benchmarks run, built the same way for BenchmarkDotNet and for <c>showcase bench</c>.</summary>
public static class BenchScenes
{
    /// <summary>
    /// 1,000 holders, each with a stored-variant switch that reads "LastPlayer" and requests
    /// twelve activations every frame, over twelve shared variant objects.
    /// </summary>
    public static HeadlessWorld VariantSwitches(int holders = 1000)
    {
        var world = new HeadlessWorld(GameComponents.CreateRegistry());
        world.Settings.WriteString("LastPlayer", "P7P");
        var json = new StringBuilder("{ \"objects\": [\n");
        for (int v = 1; v <= 12; v++)
            json.Append(CultureInfo.InvariantCulture, $"{{ \"name\": \"V{v}\" }},\n");
        for (int h = 0; h < holders; h++)
        {
            json.Append(CultureInfo.InvariantCulture, $"{{ \"name\": \"H{h}\", \"components\": [ {{ \"type\": \"LoadLastPlayer\"");
            for (int v = 1; v <= 12; v++)
                json.Append(CultureInfo.InvariantCulture, $", \"TaviPlayerP{v}\": \"/V{v}\"");
            json.Append(h == holders - 1 ? " } ] }\n" : " } ] },\n");
        }

        world.Run(json.Append("] }").ToString(), "Bench");
        world.Frames(3);
        return world;
    }

    /// <summary>The text of a scene file of <paramref name="objects"/> objects, each with a shape and a component.</summary>
    public static string LargeSceneFile(int objects = 1000)
    {
        var json = new StringBuilder("{ \"objects\": [\n");
        for (int i = 0; i < objects; i++)
        {
            json.Append(CultureInfo.InvariantCulture,
                $"{{ \"name\": \"Crate{i}\", \"position\": [{i % 40}, 0, {i / 40}], \"rotation\": [0, {i % 360}, 0], \"components\": [ {{ \"type\": \"ShapeRenderer\", \"Shape\": \"Box\", \"Size\": [0.5, 0.5, 0.5], \"Colour\": \"#8d6e63\" }}, {{ \"type\": \"HideLoading\", \"Loading\": \"Crate{(i + 1) % objects}\" }} ] }}");
            json.Append(i == objects - 1 ? "\n" : ",\n");
        }

        return json.Append("] }").ToString();
    }
}
