using Raylib_cs;

namespace Showcase.Desktop.Tests.EndToEnd;

/// <summary>The real binary in a window, driven by scripts, judged by its screenshots.</summary>
public sealed class WindowGameTests
{
    // The HUD's Scenes button: 150 × 46 with its centre at (90, 688) of the 1280 × 720 canvas, y up;
    // on the screenshot (y down) it covers x 15..165, y 9..55, its caption in the middle.
    private static readonly Color ButtonFace = new(230, 230, 235, 255);

    [SkippableFact]
    public void A_themed_scene_shows_its_hud_and_the_scenes_button_pressed_through_the_pointer_opens_the_scene_tabs()
    {
        WindowRun.SkipWithoutDisplay();
        string dir = Showcase.TempDir();
        string themed = Path.Combine(dir, "themed.png"), tabs = Path.Combine(dir, "tabs.png");
        // The real cursor is put in the middle of the view first, so no button shows its hover face.
        string script = Showcase.Script(dir, $"""
            mouse move 640 360
            frames 5
            expect scene 1_SchoolGymWhiteRed
            screenshot {themed}
            press ScenesButton
            frames 1
            expect scene VerticalTabs
            wait 0.5
            screenshot {tabs}
            """);
        var run = Showcase.Run("--script", script, "--data-dir", dir);
        Assert.True(run.ExitCode == 0, run.All);

        var shot = Screen.Load(themed);
        Assert.True(shot.DistinctColours() > 500, $"the themed scene should be drawn, not blank ({themed})");
        Assert.True(shot.Count(140, 12, 160, 50, ButtonFace, 12) > 20 * 38 * 9 / 10, $"the Scenes button should show its face ({themed})");
        Assert.True(shot.Count(50, 20, 130, 45, new Color(30, 30, 36, 255), 60) > 40, $"and its caption ({themed})");
        Assert.True(shot.Count(550, 20, 730, 45, new Color(255, 255, 255, 255), 40) > 100, $"the scene's title should show in the top bar ({themed})");
        Assert.True(shot.Count(60, 480, 240, 660, new Color(255, 255, 255, 255), 60) > 200, $"the joystick should show at the lower left ({themed})");

        var menu = Screen.Load(tabs);
        // (the wait above lets the new scene's short fade from black run out)
        // Between the title and the grid of scene cards lies the tab scene's lounge wall, above its windows.
        Assert.True(menu.Count(0, 92, 1280, 108, new Color(57, 79, 85, 255), 8) > 1280 * 16 * 9 / 10, $"the tab scene's wall ({tabs})");
        // The first card (x 24..220, y 112..262): its face beside the caption, and the scene's picture above.
        Assert.True(menu.Count(30, 232, 64, 256, new Color(236, 239, 241, 255), 12) > 34 * 24 * 9 / 10, $"the first scene card's face ({tabs})");
        Assert.True(menu.Count(30, 118, 214, 216, new Color(236, 239, 241, 255), 12) < 184 * 98 / 4, $"the first card's picture, not a bare face ({tabs})");
    }

    [SkippableFact]
    public void The_real_mouse_reaches_the_engine_with_y_up_and_clicks_where_it_is()
    {
        WindowRun.SkipWithoutDisplay();
        string dir = Showcase.TempDir();
        // The cursor goes to the Scenes button through the window system; the press comes without a
        // position of its own, so it lands wherever the devices say the pointer is.
        string script = Showcase.Script(dir, """
            frames 3
            mouse move 90 688
            frames 2
            pointer down
            frames 1
            pointer up
            frames 3
            expect scene VerticalTabs
            """);
        var run = Showcase.Run("--script", script, "--data-dir", dir);
        Assert.True(run.ExitCode == 0, run.All);

        // The same press with the cursor where the button would be with y down opens nothing.
        dir = Showcase.TempDir();
        script = Showcase.Script(dir, """
            frames 3
            mouse move 90 32
            frames 2
            pointer down
            frames 1
            pointer up
            frames 3
            expect scene 1_SchoolGymWhiteRed
            """);
        run = Showcase.Run("--script", script, "--data-dir", dir);
        Assert.True(run.ExitCode == 0, run.All);
    }

    [SkippableFact]
    public void The_interstitial_counts_down_then_closes_on_a_click_of_its_close_button_with_the_real_mouse()
    {
        WindowRun.SkipWithoutDisplay();
        string dir = Showcase.TempDir();
        string shown = Path.Combine(dir, "advert.png"), after = Path.Combine(dir, "after.png");
        // The close button: 72 × 72 with its centre at (1220, 660) of the canvas.
        string script = Showcase.Script(dir, $"""
            frames 3
            ads interstitial loaded
            ads interstitial show
            expect ads interstitial shown
            mouse move 1220 660
            frames 2
            pointer down
            frames 1
            pointer up
            frames 2
            expect ads interstitial shown
            screenshot {shown}
            wait 3.2
            pointer down
            frames 1
            pointer up
            frames 2
            expect ads interstitial hidden
            screenshot {after}
            """);
        var run = Showcase.Run("--script", script, "--data-dir", dir);
        Assert.True(run.ExitCode == 0, run.All);

        var advert = Screen.Load(shown);
        Assert.True(advert.Count(0, 0, 130, 720, new Color(13, 14, 19, 255), 4) > 100 * 600, $"the advert should cover the window ({shown})");
        Assert.True(advert.Count(1060, 45, 1175, 75, new Color(255, 255, 255, 255), 40) > 30, $"with its countdown ({shown})");
        Assert.True(Screen.Load(after).Count(140, 12, 160, 50, ButtonFace, 12) > 20 * 38 * 9 / 10, $"the scene's HUD shows again ({after})");
    }

    [SkippableFact]
    public void The_screenshot_option_writes_exactly_the_path_given_and_nothing_else()
    {
        WindowRun.SkipWithoutDisplay();
        string dir = Showcase.TempDir(), data = Showcase.TempDir();
        string path = Path.Combine(dir, "a folder", "the shot.PNG");
        var before = Directory.GetFiles(AppContext.BaseDirectory, "*.png", SearchOption.AllDirectories);
        var run = Showcase.Run("--frames", "3", "--screenshot", path, "--data-dir", data);
        Assert.True(run.ExitCode == 0, run.All);
        Assert.Equal([path], Directory.GetFiles(dir, "*", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(data, "*.png", SearchOption.AllDirectories));
        Assert.Equal(before, Directory.GetFiles(AppContext.BaseDirectory, "*.png", SearchOption.AllDirectories));
        var shot = Screen.Load(path);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 500, $"the last frame should be drawn ({path})");
    }
}
