using System.Globalization;
using System.Text;
using Showcase.Game;
using Showcase.Platform.Content;
using Showcase.Platform.Hosting;

namespace Showcase.Desktop.Bench;

/// <summary>
/// A generated scene shaped like many showcase rigs side by side: groups of 100 objects (twelve
/// variant objects of seven shapes each, a stored-variant switch, a capture follower, a follow
/// camera, twelve spots), of which only one group in ten is active. Every group's components hold
/// 25 references written as paths, so the load resolves some 2,500 of them.
/// </summary>
public static class LargeScene
{
    public const int ObjectsPerGroup = 100;
    public const int LiveEvery = 10;

    public static int ObjectCount(int groups = 100) => (groups * ObjectsPerGroup) + 1;

    /// <summary>The file text of <paramref name="groups"/> groups plus the tagged character.</summary>
    public static string File(int groups = 100)
    {
        var json = new StringBuilder(1 << 20);
        json.Append("{ \"objects\": [\n{ \"name\": \"Hero\", \"tag\": \"Cplayer\", \"position\": [0, 0, 3] }");
        for (int g = 0; g < groups; g++)
        {
            string rig = "Rig" + g.ToString(CultureInfo.InvariantCulture);
            bool active = g % LiveEvery == 0;
            json.Append(CultureInfo.InvariantCulture, $",\n{{ \"name\": \"{rig}\", \"active\": {(active ? "true" : "false")}, \"position\": [{g % 10 * 8}, 0, {g / 10 * 8}], \"children\": [\n");
            json.Append("  { \"name\": \"Switch\", \"components\": [ { \"type\": \"LoadLastPlayer\"");
            for (int v = 1; v <= 12; v++)
                json.Append(CultureInfo.InvariantCulture, $", \"TaviPlayerP{v}\": \"{rig}/V{v}\"");
            json.Append(" } ] },\n  { \"name\": \"Capture\", \"components\": [ { \"type\": \"PlayerCaptureUpdate\"");
            for (int v = 1; v <= 12; v++)
                json.Append(CultureInfo.InvariantCulture, $", \"PlayerCapture{(v == 1 ? "" : v.ToString(CultureInfo.InvariantCulture))}\": \"{rig}/V{v}\"");
            json.Append(CultureInfo.InvariantCulture, $" }} ] }},\n  {{ \"name\": \"Cam\", \"components\": [ {{ \"type\": \"FreeLookRig\", \"Camera\": \"{rig}/Cam/View\" }} ], \"children\": [ {{ \"name\": \"View\" }} ] }}");
            for (int v = 1; v <= 12; v++)
            {
                json.Append(CultureInfo.InvariantCulture, $",\n  {{ \"name\": \"V{v}\", \"children\": [");
                for (int p = 0; p < 6; p++)
                    json.Append(CultureInfo.InvariantCulture, $"{(p > 0 ? ", " : "")}{{ \"name\": \"Part{p}\", \"position\": [0, {p * 0.3f}, 0], \"components\": [ {{ \"type\": \"ShapeRenderer\", \"Shape\": \"Box\", \"Size\": [0.3, 0.3, 0.3] }} ] }}");
                json.Append("] }");
            }

            for (int s = 0; s < 12; s++)
                json.Append(CultureInfo.InvariantCulture, $",\n  {{ \"name\": \"Spot{s}\", \"position\": [{s}, 0, 1], \"components\": [ {{ \"type\": \"ShapeRenderer\", \"Shape\": \"Cylinder\", \"Size\": [0.8, 0.02, 0.8] }} ] }}");
            json.Append("\n] }");
        }

        return json.Append("\n] }").ToString();
    }

    /// <summary>A running headless world of the generated scene, warmed up.</summary>
    public static HeadlessWorld CreateWorld(int groups = 100)
    {
        var world = new HeadlessWorld(GameComponents.CreateRegistry(), ContentFolder.BesideBinary);
        world.Settings.WriteString("LastPlayer", "P7P");
        world.Run(File(groups), "Large");
        world.Frames(3);
        return world;
    }
}
