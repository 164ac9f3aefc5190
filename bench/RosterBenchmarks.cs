using System.Globalization;
using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Showcase.Game;
using Showcase.Platform.Ads;
using Showcase.Platform.Hosting;

namespace Showcase.Bench;

/// <summary>
/// Frames of the roster's followers: 100 holders, each showing the stored variant of its twelve
/// objects and putting all twelve on the walking tagged character (24 pose writes), with and
/// without an interstitial covering the screen. The steady frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RosterBenchmarks
{
    private HeadlessWorld world = null!;
    private AdsManager ads = null!;
    private int frame;

    [Params(false, true)]
    public bool AdvertShowing { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var json = new StringBuilder("{ \"objects\": [ { \"name\": \"Hero\", \"tag\": \"Cplayer\" }");
        for (int h = 0; h < 100; h++)
        {
            json.Append(CultureInfo.InvariantCulture, $",\n{{ \"name\": \"H{h}\", \"components\": [ {{ \"type\": \"LoadLastCPlayer\"");
            for (int v = 1; v <= 12; v++)
                json.Append(CultureInfo.InvariantCulture, $", \"TaviPlayerP{v}\": \"H{h}/V{v}\"");
            json.Append(" } ], \"children\": [");
            for (int v = 1; v <= 12; v++)
                json.Append(CultureInfo.InvariantCulture, $"{(v > 1 ? ", " : "")}{{ \"name\": \"V{v}\" }}");
            json.Append("] }");
        }

        world = new HeadlessWorld(GameComponents.CreateRegistry());
        world.Settings.WriteString("LastPlayer", "P7P");
        world.Run(json.Append("\n] }").ToString(), "Bench");
        ads = world.Engine.System<AdsManager>()!;
        ads.Settings = new AdsSettings { LoadSeconds = 0, CloseAfterSeconds = 1e9f };
        world.Frames(3);
        if (AdvertShowing)
            ads.ShowInterstitial();
    }

    [Benchmark]
    public void FollowFrame()
    {
        var input = world.Engine.Input;
        var hero = world.Scene!.Roots[0];
        hero.LocalPosition = new Vector3(frame % 50, 0, frame % 30);
        if ((++frame & 1) == 0)
            input.KeyDown("w");
        else
            input.KeyUp("w");
        world.Frame();
    }
}
