/*
 * Runs the icon command and reads the written image back, checking a corner, the middle and a
 * point beside the star. The refusal of another file ending needs no display, unlike the drawing.
 */
namespace Showcase.Desktop.Tests.EndToEnd;

public sealed class IconCommandTests
{
    [SkippableFact]
    public void The_icon_is_a_gold_star_on_the_slate_with_clear_corners()
    {
        WindowRun.SkipWithoutDisplay();
        string path = Path.Combine(Showcase.TempDir(), "showcase.png");
        var run = Showcase.Run("icon", path);
        Assert.True(run.ExitCode == 0, run.All);

        var icon = Screen.Load(path);
        Assert.Equal((256, 256), (icon.Width, icon.Height));
        Assert.Equal(0, icon[1, 1].A);
        // Half of 256 is 128. The gold is checked by ranges, which allow some shading, while the
        // slate must match exactly.
        var centre = icon[128, 128];
        Assert.True(centre is { R: > 230, G: > 190, B: < 100, A: 255 }, $"the star's middle is gold, found {centre.R},{centre.G},{centre.B},{centre.A}");
        var slate = icon[24, 128];
        Assert.True(slate is { R: 0x37, G: 0x47, B: 0x4f, A: 255 }, $"beside the star lies the slate, found {slate.R},{slate.G},{slate.B},{slate.A}");
    }

    [Fact]
    public void An_icon_file_not_ending_in_png_is_refused()
    {
        var run = Showcase.Run("icon", Path.Combine(Showcase.TempDir(), "showcase.jpg"));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("does not end in .png", run.Errors, StringComparison.Ordinal);
    }
}
