using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Showcase.Game;
using Showcase.Platform.Ads;
using Showcase.Platform.Hosting;

namespace Showcase.Bench;

/// <summary>
/// Frames of 100 rewarded-video offers polling the video-ads service, each with its watch button
/// and loading indicator, in frames of a quarter second of real time (so every frame some offers
/// check), with and without a video covering the screen. The steady frame must allocate nothing
/// (measured: 0 B idle; about 5 B a frame with a video, all of it the log lines of the restart every 40 frames).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class VideoAdBenchmarks
{
    private HeadlessWorld world = null!;
    private VideoAdsService video = null!;
    private readonly ShowOptions options = new();

    [Params(false, true)]
    public bool VideoShowing { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var json = new StringBuilder("{ \"objects\": [ { \"name\": \"Canvas\", \"components\": [ { \"type\": \"UiCanvas\" } ], \"children\": [");
        for (int i = 0; i < 100; i++)
        {
            json.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? ",\n" : "")}{{ \"name\": \"O{i}\", \"components\": [ {{ \"type\": \"PlayVideoAd\", \"watchAdButton\": \"O{i}/B\", \"Loading\": \"O{i}/L\",");
            json.Append(CultureInfo.InvariantCulture, $" \"onAdAvailable\": [ {{ \"target\": \"O{i}/M\", \"operation\": \"activate\" }} ] }} ], \"children\": [");
            json.Append("{ \"name\": \"B\", \"components\": [ { \"type\": \"UiRect\" }, { \"type\": \"UiButton\" } ] }, { \"name\": \"L\" }, { \"name\": \"M\" } ] }");
        }

        world = new HeadlessWorld(GameComponents.CreateRegistry(), fixedStep: 0.25f);
        video = world.Engine.System<VideoAdsService>()!;
        video.Settings = new VideoAdsSettings { LoadSeconds = 0, AdvertSeconds = 10 };
        world.Run(json.Append("] } ] }").ToString(), "Bench");
        world.Frames(3);
        if (VideoShowing)
            video.Show(VideoAdsService.RewardedPlacement, options);
    }

    [Benchmark]
    public void PollFrame()
    {
        // A showing video plays through after forty frames: start the next one so the frames stay alike.
        // The restart's log lines are the few bytes this variant shows per frame on average.
        if (VideoShowing && video.PlayedThrough)
        {
            video.Close();
            video.SetReady(true);
            video.Show(VideoAdsService.RewardedPlacement, options);
        }

        world.Frame();
    }
}
