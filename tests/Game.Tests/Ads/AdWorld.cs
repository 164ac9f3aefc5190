using Showcase.Platform.Ads;
using Showcase.Platform.Hosting;

namespace Showcase.Game.Tests.Ads;

/// <summary>
/// A headless game with a listener component and the video service's times shortened, stepped by
/// hand on one clock at a time: <see cref="Real"/> moves only the real clock, <see cref="Game"/> only
/// the game clock, in frames of a tenth of a second.
/// </summary>
internal static class AdWorld
{
    public static HeadlessWorld Create(string scene, VideoAdsSettings? video = null)
    {
        var world = new HeadlessWorld(GameComponents.CreateRegistry().Register<AdEvents>());
        world.Engine.System<VideoAdsService>()!.Settings = video ?? new VideoAdsSettings { LoadSeconds = 0f, AdvertSeconds = 3f };
        world.Run(scene);
        return world;
    }

    public static VideoAdsService Video(this HeadlessWorld world) => world.Engine.System<VideoAdsService>()!;

    public static void Real(this HeadlessWorld world, double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds * 10); i++)
            world.Engine.RunFrame(0f, 0.1f);
    }

    public static void Game(this HeadlessWorld world, double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds * 10); i++)
            world.Engine.RunFrame(0.1f, 0f);
    }
}
