/*
 * Runs DesktopHost on a scene with one box and checks its exit codes, frame counts, notice banner,
 * screenshots and what it shows without a camera. Tests that open a window are skipped when there
 * is no display, while the first one takes the display away itself. Tests step into a run through
 * BeforeFrame, which is called ahead of each frame: a number ends the run with that code and null
 * lets it go on. Pictures are judged by counting pixels near a colour in a region, with rows
 * running down.
 */
using Raylib_cs;
using Showcase.Desktop.Tests.Rendering;
using Showcase.Desktop.Window;

namespace Showcase.Desktop.Tests.Window;

public class DesktopHostTests
{
    private const string OneBox = """
        { "objects": [
          { "name": "Camera", "components": [ { "type": "CameraView" } ] },
          { "name": "Box", "position": [0, 0, 5], "components": [ { "type": "ShapeRenderer" } ] }
        ] }
        """;

    [SkippableFact]
    public void Without_a_display_the_run_ends_with_a_message_and_code_2()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "display variables matter on Linux only");
        // Environment variables belong to the whole process, so the old values are kept and put
        // back in the finally block. Without that, later tests would find no display and skip.
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var errors = new StringWriter();
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            // One frame is the limit, so the run would still end if a window did open.
            int code = DesktopHost.Run(WindowRun.World(OneBox).Engine, new DesktopOptions { Frames = 1, Errors = errors });
            Assert.Equal(2, code);
            Assert.Contains("a display (or --headless) is needed", errors.ToString());
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }

    [SkippableFact]
    public void A_notice_shows_across_the_top_while_it_is_new()
    {
        WindowRun.SkipWithoutDisplay();
        // The same scene is drawn without and with a notice, so a difference in the banner's
        // region comes from the notice alone.
        var plain = WindowRun.Capture(WindowRun.World(OneBox), "no-notice");
        var told = WindowRun.Capture(WindowRun.World(OneBox), "notice", options: new DesktopOptions { Notice = () => "Progress is not being saved" });
        // The banner's dark red panel (140, 31, 26) with white text, between y 90 and 130 of the 720 rows (y down).
        var red = new Color(140, 31, 26, 255);
        // The region is 680 × 36 = 24,480 pixels; asking for 20,000 red ones leaves room for the
        // letters.
        Assert.True(told.Count(300, 92, 980, 128, red, 30) > 20_000, $"the notice should show ({told.Path})");
        Assert.True(told.Count(300, 92, 980, 128, new Color(255, 255, 255, 255), 60) > 100, $"with its text ({told.Path})");
        Assert.True(plain.Count(300, 92, 980, 128, red, 30) < 100, $"and only when there is one ({plain.Path})");
    }

    [SkippableFact]
    public void The_hook_stops_the_run_with_its_code_and_a_quit_request_ends_it()
    {
        WindowRun.SkipWithoutDisplay();
        var world = WindowRun.World(OneBox);
        var host = new DesktopHost(new DesktopOptions { VSync = false, BeforeFrame = e => e.FrameNumber == 3 ? 7 : null });
        // The hook's code ends the run before that frame is drawn, so stopping at frame number 3
        // leaves three drawn: 0, 1 and 2.
        Assert.Equal(7, host.Run(world.Engine));
        Assert.Equal(3, host.FramesDrawn);

        world = WindowRun.World(OneBox);
        host = new DesktopHost(new DesktopOptions
        {
            VSync = false,
            BeforeFrame = e =>
            {
                // A quit request ends the run even though the hook returns null. The code is then
                // 0, and frame 2 itself is not drawn.
                if (e.FrameNumber == 2)
                    e.RequestQuit();
                return null;
            },
        });
        Assert.Equal(0, host.Run(world.Engine));
        Assert.Equal(2, host.FramesDrawn);
        Assert.NotNull(host.FirstFrameTime);
    }

    // Under xvfb-run this process is the X server's only client: closing a window without a
    // connection of our own left makes the server reset, and a window opened at once after it
    // found no display and took the process down.
    [SkippableFact]
    public void Windows_opened_straight_after_one_another_in_one_process_each_open_and_draw()
    {
        WindowRun.SkipWithoutDisplay();
        for (int i = 0; i < 8; i++)
        {
            // Each turn has its own world and host, so what carries over from one turn to the next
            // is the state of the process and its display connection.
            var host = new DesktopHost(new DesktopOptions { VSync = false, Frames = 1 });
            Assert.Equal(0, host.Run(WindowRun.World(OneBox).Engine));
            Assert.Equal(1, host.FramesDrawn);
        }
    }

    [SkippableFact]
    public void Screenshots_go_to_exactly_the_path_asked_and_raylibs_own_capture_writes_nothing()
    {
        WindowRun.SkipWithoutDisplay();
        // The folder is only named here, not made, so saving a screenshot has to create it along
        // with its parents.
        string dir = Path.Combine(Path.GetTempPath(), "showcase-tests", Guid.NewGuid().ToString("N"), "nested");
        string midRun = Path.Combine(dir, "mid-run.png");
        string rogue = Path.Combine(Environment.CurrentDirectory, "rogue-capture.png");
        // A file left by an earlier run would fail the check below; deleting one that is not there
        // does nothing.
        File.Delete(rogue);
        // Declared before it is assigned because the hook below uses it; the hook first runs
        // inside Run, when the variable is set.
        DesktopHost? host = null;
        host = new DesktopHost(new DesktopOptions
        {
            VSync = false,
            Frames = 3,
            Screenshot = Path.Combine(dir, "last.png"),
            BeforeFrame = e =>
            {
                if (e.FrameNumber == 2)
                {
                    host!.SaveScreenshot(midRun);
                    Raylib.TakeScreenshot("rogue-capture.png"); // what F12 does inside raylib
                }

                return null;
            },
        });
        Assert.Equal(0, host.Run(WindowRun.World(OneBox).Engine));

        Assert.True(File.Exists(midRun));
        Assert.True(File.Exists(Path.Combine(dir, "last.png")));
        Assert.False(File.Exists(rogue), "raylib wrote a screenshot of its own");
        var shot = Screen.Load(midRun);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        // With a tolerance of 200 a pixel counts when each channel is 55 or more, so the box is
        // found whatever its shading.
        Assert.True(shot.Count(600, 320, 680, 400, new Color(255, 255, 255, 255), tolerance: 200) > 0, "the box should be in the middle");
    }

    [SkippableFact]
    public void A_scene_without_a_camera_clears_the_screen_and_warns_once()
    {
        WindowRun.SkipWithoutDisplay();
        var world = WindowRun.World("""{ "objects": [ { "name": "Box", "components": [ { "type": "ShapeRenderer" } ] } ] }""");
        var screen = WindowRun.Capture(world, "no-camera", frames: 4);
        // The whole frame must be the one clear colour, so the box must not show anywhere.
        Assert.Equal(screen.Width * screen.Height, screen.Count(0, 0, screen.Width, screen.Height, new Color(24, 26, 32, 255), tolerance: 2));
        // Four frames are drawn without a camera, yet the message may appear in the log only once.
        Assert.Equal(1, world.LogSink.Lines.Count(l => l.Message.Contains("no active camera", StringComparison.Ordinal)));
    }
}
