/*
 * Plays the rewarded video twice in one windowed run, first to its end and then skipped, and
 * follows the coins through both. The script checks the game's state as it goes and saves two
 * screenshots, one early in the video and one after its end. Once the run has succeeded, the test
 * counts pixels in those pictures to see that the overlay was drawn as the state says.
 */
using Raylib_cs;

namespace Showcase.Desktop.Tests.EndToEnd;

/// <summary>The rewarded video in the real game: offered in the HUD, watched or skipped with the pointer, rewarded or not.</summary>
public sealed class VideoAdGameTests
{
    // The video's button: 180 × 64 with its centre at (1166, 660) of the canvas, y up; on a
    // screenshot (y down) it covers x 1076..1256, y 28..92. The progress bar is the window's bottom 10 rows.
    private static readonly Color Gold = new(255, 209, 64, 255);
    private static readonly Color White = new(255, 255, 255, 255);

    [SkippableFact]
    public void A_video_watched_to_the_end_pays_50_coins_and_a_skipped_one_pays_nothing()
    {
        WindowRun.SkipWithoutDisplay();
        string dir = Showcase.TempDir();
        string playing = Path.Combine(dir, "playing.png"), end = Path.Combine(dir, "end.png");
        // Starting from 20 coins, the finished video must give 20 + 50 = 70, and the skipped one
        // must leave 70. The same point, (1166, 660), is clicked both times: after the end it
        // closes the video, and 1 s in it skips it.
        string script = Showcase.Script(dir, $"""
            frames 3
            set-setting Coins float 20
            # in place of the 300 s its timer waits
            expect inactive watchAdButton
            activate VideoButton
            expect active watchAdButton
            expect text watchAdButton/Reward +50
            # the video loads in 2 s; the offer checks once a second
            wait 2.6
            expect inactive AdLoading
            press watchAdButton
            frames 1
            expect ads video shown
            wait 1
            screenshot {playing}
            # the overlay takes the pointer: the scene's buttons under it do nothing
            press ScenesButton
            expect scene 1_SchoolGymWhiteRed
            wait 7.2
            screenshot {end}
            click 1166 660
            frames 2
            expect ads video hidden
            expect setting Coins 70
            expect text CoinCount/Amount 70
            expect active RewardMessage
            expect inactive NoRewardMessage

            # the result hides the button for 300 s; shown again in place of that wait
            expect inactive watchAdButton
            wait 3
            activate VideoButton
            frames 1
            expect inactive AdLoading
            expect inactive RewardMessage
            press watchAdButton
            frames 1
            expect ads video shown
            wait 1
            click 1166 660
            frames 2
            expect ads video hidden
            expect setting Coins 70
            expect text CoinCount/Amount 70
            expect active NoRewardMessage
            """);
        var run = Showcase.Run("--script", script, "--data-dir", dir);
        Assert.True(run.ExitCode == 0, run.All);

        var shot = Screen.Load(playing);
        // The limit is nine tenths of the area: 100 × 8 × 9 / 10 = 720 of 800 pixels. Together
        // with the next assert it places the bar's end between about x = 100 and x = 400 after
        // roughly one second.
        Assert.True(shot.Count(0, 711, 100, 719, Gold, 12) > 100 * 8 * 9 / 10, $"the progress bar should have begun ({playing})");
        Assert.Equal(0, shot.Count(400, 711, 1280, 719, Gold, 12));
        Assert.True(shot.Count(1120, 40, 1210, 80, White, 60) > 40, $"the skip button should show ({playing})");
        Assert.True(shot.Count(850, 45, 1050, 75, White, 60) > 40, $"and the countdown to the reward ({playing})");
        // The rectangle and colour are those of the HUD's Scenes button, so a single matching
        // pixel would mean that it shows through.
        Assert.Equal(0, shot.Count(15, 9, 165, 55, new Color(230, 230, 235, 255), 8)); // the HUD is covered

        var last = Screen.Load(end);
        Assert.True(last.Count(0, 711, 1280, 719, Gold, 12) > 1280 * 8 * 9 / 10, $"the progress bar should be full ({end})");
        // Half of the 150 × 50 pixels is enough, 3750 of 7500, which leaves room for whatever else
        // is drawn on the button's face.
        Assert.True(last.Count(1090, 35, 1240, 85, new Color(232, 238, 238, 255), 24) > 150 * 50 / 2, $"the close button should show ({end})");
    }
}
