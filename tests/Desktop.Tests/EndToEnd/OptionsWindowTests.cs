using Raylib_cs;

namespace Showcase.Desktop.Tests.EndToEnd;

/// <summary>The options in the real window: what the interface scale and the graphics choice change on screen.</summary>
public sealed class OptionsWindowTests
{
    // The options panel's face over the pause menu's dimmed scene.
    private static readonly Color PanelFace = new(24, 26, 32, 255);

    [SkippableFact]
    public void The_options_page_grows_with_the_interface_scale_and_a_graphics_choice_changes_the_shadows_at_once()
    {
        WindowRun.SkipWithoutDisplay();
        string dir = Showcase.TempDir();
        string normal = Path.Combine(dir, "normal.png"), large = Path.Combine(dir, "large.png");
        string script = Showcase.Script(dir, $"""
            set-setting graphicsQuality int 2
            frames 5
            press OptionsButton
            frames 2
            screenshot {normal}
            press InterfaceUp
            press InterfaceUp
            frames 2
            screenshot {large}
            press Graphics
            frames 2
            expect log renderer: 1024 shadow map from now on
            """);
        var run = Showcase.Run("--scene", "8_Maid", "--script", script, "--data-dir", dir);
        Assert.True(run.ExitCode == 0, run.All);

        // 820 canvas pixels wide about the middle: x 240..1040 at 100 %, 25..1255 at 150 %.
        // The patch x 60..95, y 500..560 (below the left column, over the joystick at 100 %) is panel only at 150 %.
        const int strip = 35 * 60;
        var small = Screen.Load(normal);
        Assert.True(small.Count(60, 500, 95, 560, PanelFace, 20) < strip / 10, $"at 100 % the strip should show the dimmed scene ({normal})");
        Assert.True(small.Count(245, 260, 255, 460, PanelFace, 20) > 10 * 200 * 9 / 10, $"and the panel should start by x 240 ({normal})");
        var big = Screen.Load(large);
        Assert.True(big.Count(60, 500, 95, 560, PanelFace, 20) > strip * 9 / 10, $"at 150 % the panel should reach the strip ({large})");
    }
}
