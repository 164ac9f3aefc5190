/*
 * Runs the rewarded video from offer to payout in a headless world. An advert has to load before
 * the button accepts a press, the press starts the video, and Close or Skip ends it; the scene is
 * checked one frame later. The coin balance lives in the world's settings under "Coins". The other
 * two tests cover the timers that bring up the offer and the button, which is why they run long
 * stretches of simulated time.
 */
using Showcase.Game.Ads;
using Showcase.Game.State;
using Showcase.Platform.Ads;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Content;

public sealed class VideoAdContentTests
{
    public static TheoryData<string> Offering() => [.. SceneNames.Themed, "Shop"];

    [Theory]
    [MemberData(nameof(Offering))]
    public void Every_themed_scene_and_the_shop_offer_the_video_and_pay_50_coins_for_one_watched_to_the_end(string scene)
    {
        var world = GameWorld.Create();
        // Starting from 5 coins makes the expected 55 prove that the reward is added to the
        // balance, not written over it.
        world.Settings.WriteFloat("Coins", 5f);
        world.Engine.Scenes.RequestLoad(scene);
        world.Frames(2);
        var button = world.Component<UiButton>("watchAdButton");
        var ad = world.Scene!.Objects.Select(o => o.FindComponent<PlayVideoAd>()).Single(c => c is not null)!;
        Assert.Same(button, ad.watchAdButton);
        // The play view opens without it: it waits for its timer. The shop offers it at once.
        Assert.Equal(scene == "Shop", world.Find("VideoButton").IsOwnActive);
        Assert.False(button.Interactable);
        Assert.True(ad.Loading!.IsOwnActive);

        world.Host.RunFor(2.6);                   // loaded, and seen by the check after it
        Assert.True(button.Interactable);
        Assert.False(ad.Loading.IsOwnActive);

        // The press is raised on the event itself because in a themed scene VideoButton is still
        // inactive here, so no pointer could hit it.
        button.OnPress.Raise(world.Engine);
        var video = world.Engine.System<VideoAdsService>()!;
        Assert.True(video.Showing);
        // The advert has to run its full length first, so that Close counts as watched to the end.
        world.Host.RunFor(video.AdvertSeconds);
        Assert.True(video.Close());
        world.Frame();
        Assert.Equal(55f, world.Settings.ReadFloat("Coins"));
        Assert.True(world.Find("RewardMessage").IsActiveInTree);

        // A skipped one pays nothing, says so, and hides the offer that pops up by itself.
        world.Host.RunFor(2.6);
        button.OnPress.Raise(world.Engine);
        Assert.True(video.Skip());
        world.Frame();
        Assert.Equal(55f, world.Settings.ReadFloat("Coins"));
        Assert.True(world.Find("NoRewardMessage").IsActiveInTree);
        Assert.False(world.Find("RewardOffer").IsOwnActive);
        Assert.Equal(0, world.LogSink.Count(Platform.Logging.LogLevel.Warning));
    }

    [Fact]
    public void The_offer_pops_up_30_s_into_a_scene_and_hides_after_a_result()
    {
        var world = GameWorld.Create();
        world.Engine.Scenes.RequestLoad(SceneNames.Themed[0]);
        world.Frames(2);
        Assert.False(world.Find("RewardOffer").IsOwnActive);
        world.Host.RunFor(30);
        Assert.True(world.Find("RewardOffer").IsActiveInTree);

        world.Component<UiButton>("OfferWatch").OnPress.Raise(world.Engine);
        Assert.True(world.Engine.System<VideoAdsService>()!.Skip());
        world.Frame();
        Assert.False(world.Find("RewardOffer").IsOwnActive);
    }

    [Fact]
    public void The_video_button_comes_300_s_into_a_scene_and_300_s_after_each_result()
    {
        var world = GameWorld.Create();
        world.Engine.Scenes.RequestLoad(SceneNames.Themed[0]);
        world.Frames(2);
        // Stops half a second short of the 300 s mark; the next second crosses it.
        world.Host.RunFor(299.5);
        Assert.False(world.Find("VideoButton").IsOwnActive);
        world.Host.RunFor(1);
        Assert.True(world.Find("watchAdButton").IsActiveInTree);

        world.Component<UiButton>("watchAdButton").OnPress.Raise(world.Engine);
        Assert.True(world.Engine.System<VideoAdsService>()!.Skip());
        world.Frame();
        Assert.False(world.Find("VideoButton").IsOwnActive);
        // The wait counts from the skip, not from the scene's start: 299 s later the button is
        // still hidden, and at 300.5 s it is back.
        world.Host.RunFor(299);
        Assert.False(world.Find("VideoButton").IsOwnActive);
        world.Host.RunFor(1.5);
        Assert.True(world.Find("VideoButton").IsOwnActive);
    }
}
