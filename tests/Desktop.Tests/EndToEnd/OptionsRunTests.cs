namespace Showcase.Desktop.Tests.EndToEnd;

public sealed class OptionsRunTests
{
    private const string OpenOptions = "frames 3\nkey press escape\nframes 2\npress Options\nframes 1\n";

    [Fact]
    public void Volume_and_fullscreen_changed_in_options_are_there_after_a_restart()
    {
        string dir = Showcase.TempDir();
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
}
