/*
 * Checks the timing of the free-coins offer and the watch button without a window, and how a
 * script command that cannot be carried out ends the run. Video results are given by script
 * command, so no video has to play through.
 */
namespace Showcase.Desktop.Tests.EndToEnd;

public sealed class VideoAdHeadlessTests
{
    /// <summary>
    /// Traced in rough scene time: the offer shows just after 30 s and the first result follows at
    /// once. 269.5 s later it is about 299.7 s, too early for the button, and 0.6 s more passes
    /// 300. The second result then falls near 300.3 s. The show asked for by the first is due near
    /// 330.2 s, so the button is still hidden at about 329.8 s and back at about 330.4 s.
    /// </summary>
    [Fact]
    public void The_free_coins_offer_pops_up_after_30_s_and_the_video_button_comes_300_s_in_and_300_s_after_each_result()
    {
        string dir = Showcase.TempDir();
        // The offer: shown 30 s in by its timer and hidden by a result. The watch button: shown
        // 300 s after the scene started and again 300 s after each result, no show cancelled by
        // a later result.
        string script = Showcase.Script(dir, """
            frames 3
            expect inactive RewardOffer
            expect inactive watchAdButton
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
            expect inactive watchAdButton
            wait 0.6
            expect active watchAdButton
            expect inactive RewardOffer
            press watchAdButton
            frames 1
            ads video result failed
            expect setting Coins 50
            expect active NoRewardMessage
            expect inactive watchAdButton
            # the show the first result asked for, 300 s after it, is not cancelled by this one
            wait 29.5
            expect inactive watchAdButton
            wait 0.6
            expect active watchAdButton
            """);
        var run = Showcase.Run("--headless", "--script", script, "--data-dir", dir);
        Assert.True(run.ExitCode == 0, run.All);
    }

    [Fact]
    public void A_video_command_that_cannot_be_done_ends_the_run_with_1_naming_the_line()
    {
        string dir = Showcase.TempDir();
        // No video was shown before the result is given, so the second line is the one that fails,
        // and the message counts lines from 1.
        var run = Showcase.Run("--headless", "--script", Showcase.Script(dir, "frames 2\nads video result finished\n"), "--data-dir", dir);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("test.script:2: ads video result finished: no video ad is showing", run.Errors, StringComparison.Ordinal);
    }
}
