/*
 * Checks that choices made on the options pages survive a restart. Each test runs the game twice
 * on one data directory: the first script changes settings through the buttons and quits, the
 * second finds them stored and working. The directory must therefore be shared by both runs, and
 * the first must have ended before the second starts.
 */
namespace Showcase.Desktop.Tests.EndToEnd;

public sealed class OptionsRunTests
{
    /// <summary>
    /// Leaves the script on the options page, ready for more lines. The final line break matters:
    /// without it the first appended command would run into frames 1.
    /// </summary>
    private const string OpenOptions = "frames 3\nkey press escape\nframes 2\npress Options\nframes 1\n";

    [Fact]
    public void Volume_and_fullscreen_changed_in_options_are_there_after_a_restart()
    {
        string dir = Showcase.TempDir();
        // One press is a step of 0.1, so two bring the master volume from 1 to 0.8 and one brings
        // the effects to 0.9, as the second run expects.
        string change = Showcase.Script(dir, OpenOptions + "press MasterDown\npress MasterDown\npress EffectsDown\npress Fullscreen\nframes 1\nexpect text MasterValue Master volume 80%\nquit\n");
        var first = Showcase.Run("--headless", "--scene", "8_Maid", "--script", change, "--data-dir", dir);
        Assert.True(first.ExitCode == 0, first.All);

        string look = Showcase.Script(dir, OpenOptions + """
            expect setting masterVolume float 0.8
            expect setting effectsVolume float 0.9
            expect setting fullscreen int 1
            expect text MasterValue Master volume 80%
            expect text EffectsValue Effects volume 90%
            expect text Fullscreen/Label Fullscreen: on
            """);
        var second = Showcase.Run("--headless", "--scene", "8_Maid", "--script", look, "--data-dir", dir);
        Assert.True(second.ExitCode == 0, second.All);
    }

    // From the scene bar's Options button, as a player first reaches it.
    private const string OpenControls = "frames 3\npress OptionsButton\nframes 1\npress OptionsPanel/Controls\nframes 1\n";

    [Fact]
    public void A_key_chosen_for_walking_is_kept_after_a_restart_walks_and_a_shared_key_is_shown_on_both_rows()
    {
        string dir = Showcase.TempDir();
        // Pressing a row makes it wait for a key, and the next key press is taken as the choice.
        // Giving i to both rows sets up the clash that the second run looks for.
        string choose = Showcase.Script(dir, OpenControls + """
            press KeyForward
            frames 1
            key press i
            frames 1
            expect setting keyForward string i
            press KeyPhoto
            frames 1
            key press i
            frames 1
            expect setting keyPhoto string i
            quit
            """);
        var first = Showcase.Run("--headless", "--scene", "8_Maid", "--script", choose, "--data-dir", dir);
        Assert.True(first.ExitCode == 0, first.All);

        // Thirty frames of 1/60 s at 3.2 m/s: 1.6 m along the play camera's view, which starts
        // looking that way; W no longer walks.
        string play = Showcase.Script(dir, """
            frames 2
            place Player 0 0 0
            frames 1
            key down w
            frames 30
            key up w
            frames 1
            expect position Player 0 0 0
            key down i
            frames 30
            key up i
            frames 1
            expect position Player -0.918 0 -1.311
            press OptionsButton
            frames 1
            press OptionsPanel/Controls
            frames 1
            expect text KeyForward/Label Forward: I (shared)
            expect text KeyPhoto/Label Take photo: I (shared)
            expect text ControlsMessage I is on both Forward and Take photo
            press ResetKeys
            frames 1
            expect setting keyForward string w
            expect text KeyForward/Label Forward: W
            expect text ControlsMessage Press a row, then the new key
            """);
        // The fixed step makes the distance independent of the machine's speed: 30 frames of 1/60
        // s are 0.5 s, and 0.5 × 3.2 = 1.6 m. The expected offsets agree, as the root of 0.918² +
        // 1.311² is about 1.6.
        var second = Showcase.Run("--headless", "--fixed-dt", "0.0166666675", "--scene", "8_Maid", "--script", play, "--data-dir", dir);
        Assert.True(second.ExitCode == 0, second.All);
    }

    [Fact]
    public void The_interface_scale_is_kept_after_a_restart_and_the_hit_tests_follow_it()
    {
        string dir = Showcase.TempDir();
        string change = Showcase.Script(dir, OpenOptions + "press InterfaceUp\npress InterfaceUp\npress InterfaceUp\nframes 1\nexpect text InterfaceValue Interface 150%\nquit\n");
        var first = Showcase.Run("--headless", "--scene", "8_Maid", "--script", change, "--data-dir", dir);
        Assert.True(first.ExitCode == 0, first.All);

        // Resume sits 115 canvas pixels above the middle at 100 %, 172.5 at 150 %: a click there
        // reaches it only when the hit test uses the stored scale.
        string look = Showcase.Script(dir, """
            frames 3
            expect setting interfaceScale int 150
            key press escape
            frames 2
            expect active PauseMenu
            click 640 532
            frames 1
            expect inactive PauseMenu
            """);
        // The click's 532 is 360 + 172.5 rounded down, with y counted upwards from the bottom; at
        // 100 % the button's middle would be at 475.
        var second = Showcase.Run("--headless", "--scene", "8_Maid", "--script", look, "--data-dir", dir);
        Assert.True(second.ExitCode == 0, second.All);
    }
}
