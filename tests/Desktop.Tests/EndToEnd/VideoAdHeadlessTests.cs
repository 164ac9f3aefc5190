namespace Showcase.Desktop.Tests.EndToEnd;

public sealed class VideoAdHeadlessTests
{
    [Fact]
    public void The_free_coins_offer_pops_up_after_30_s_pays_for_a_finished_video_and_returns_after_300_s_of_each_show()
    {
        string dir = Showcase.TempDir();
        // The offer: shown 30 s in by its timer; hidden by each result; shown 300 s after the scene
        // started and again 300 s after the result, neither show cancelled by the other.
        string script = Showcase.Script(dir, """
            frames 3
            expect inactive RewardOffer
            expect text RewardOffer/Amount you earn 50 coins
            wait 29.9
            expect inactive RewardOffer
            wait 0.2
            expect active RewardOffer
            press OfferWatch
            frames 1
            expect ads video shown
            ads video result finished
            expect inactive RewardOffer
            expect setting Coins 50
            expect active RewardMessage
            wait 269.5
            expect inactive RewardOffer
            wait 0.6
            expect active RewardOffer
            press OfferClose
            frames 1
            expect inactive RewardOffer
            wait 29.5
            expect inactive RewardOffer
            wait 0.6
            expect active RewardOffer
            press OfferWatch
            frames 1
            ads video result failed
            expect setting Coins 50
            expect active NoRewardMessage
            """);
        var run = Showcase.Run("--headless", "--script", script, "--data-dir", dir);
        Assert.True(run.ExitCode == 0, run.All);
    }

    [Fact]
    public void A_video_command_that_cannot_be_done_ends_the_run_with_1_naming_the_line()
    {
        string dir = Showcase.TempDir();
        var run = Showcase.Run("--headless", "--script", Showcase.Script(dir, "frames 2\nads video result finished\n"), "--data-dir", dir);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("test.script:2: ads video result finished: no video ad is showing", run.Errors, StringComparison.Ordinal);
    }
}
