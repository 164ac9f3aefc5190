/*
 * Each test writes a script into a fresh directory, runs the game headless from 8_Maid and wants
 * exit code 0. The real checks are the script's expect lines: one that fails ends the run
 * non-zero, and the run's output becomes the assertion message. The frames lines after a key or
 * button give the game time to act before the next check.
 */
namespace Showcase.Desktop.Tests.EndToEnd;

/// <summary>The back key in the real game, driven by scripts.</summary>
public sealed class BackKeyRunTests
{
    [Theory]
    [InlineData("ScenesButton", "VerticalTabs")]
    [InlineData("CharactersButton", "HorizontalTabs")]
    public void The_back_key_in_a_tab_scene_returns_to_the_scene_it_came_from(string button, string tabs)
    {
        string dir = Showcase.TempDir();
        // The same key opens a pause menu in 8_Maid, so the last line proves that one press did
        // not both change the scene and pause.
        string script = Showcase.Script(dir, $"frames 3\npress {button}\nframes 2\nexpect scene {tabs}\nkey press escape\nframes 2\nexpect scene 8_Maid\nexpect inactive PauseMenu\n");
        var run = Showcase.Run("--headless", "--scene", "8_Maid", "--script", script, "--data-dir", dir);
        Assert.True(run.ExitCode == 0, run.All);
    }

    [Fact]
    public void The_back_key_in_a_themed_scene_pauses_and_a_second_one_quits()
    {
        string dir = Showcase.TempDir();
        // The expect quit line comes before the key that causes the quit, because it announces it:
        // the run fails if the game then stays open.
        string script = Showcase.Script(dir, """
            frames 3
            expect inactive PauseMenu
            expect clock running
            key press escape
            frames 2
            expect active PauseMenu
            expect scene 8_Maid
            expect clock stopped
            expect quit
            key press escape
            frames 30
            """);
        var run = Showcase.Run("--headless", "--scene", "8_Maid", "--script", script, "--data-dir", dir);
        Assert.True(run.ExitCode == 0, run.All);
    }

    [Fact]
    public void Resume_from_the_pause_menu_starts_the_clock_again()
    {
        string dir = Showcase.TempDir();
        // The stopped clock is checked first, so that the running one at the end cannot pass
        // merely because the pause never happened.
        string script = Showcase.Script(dir, "frames 3\nkey press escape\nframes 2\nexpect clock stopped\npress Resume\nframes 2\nexpect inactive PauseMenu\nexpect clock running\n");
        var run = Showcase.Run("--headless", "--scene", "8_Maid", "--script", script, "--data-dir", dir);
        Assert.True(run.ExitCode == 0, run.All);
    }
}
