/*
 * Checks that input pressed and released between two polls of the window is not lost. The game
 * runs inside the test process, and a hook before each frame sends fake events over a separate
 * connection to the X server, at chosen frame numbers. The outcome is read from the engine after
 * the run: a quit request for the key, the active scene for the click. Where there is no display,
 * no Linux or no libXtst, the tests are skipped.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Showcase.Desktop.Cli;
using Showcase.Desktop.Window;

namespace Showcase.Desktop.Tests.Input;

/// <summary>A click that goes down and up between two frames still counts (the X server's test extension makes one).</summary>
public sealed partial class QuickClickTests
{
    /// <summary>
    /// A name of 0 means the display given by the DISPLAY variable; a result of 0 means the
    /// connection failed.
    /// </summary>
    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    /// <summary>
    /// Sends the buffered requests and waits until the server has handled them. Without it the fake
    /// events could sit in this connection's buffer past the frame they are meant for. A discard of
    /// 0 keeps queued events.
    /// </summary>
    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);

    /// <summary>
    /// The types follow Xlib's C declarations: a KeySym is an unsigned long, hence nuint, and a
    /// KeyCode is a single byte.
    /// </summary>
    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(nint display, nuint keysym);

    [SkippableFact]
    public void A_key_tap_within_one_frame_counts()
    {
        nint display = OpenDisplay();
        try
        {
            // The frames between 6 and 12 let the pause menu open before the second tap arrives,
            // and the run's limit of 14 leaves time for that tap to be handled.
            var (session, host) = Game(frame =>
            {
                // The first tap opens the pause menu, the second quits from it.
                if (frame is 6 or 12)
                {
                    // Fake key events take a keycode, which depends on the keyboard mapping, so
                    // the Escape keysym 0xff1b is looked up on the server first.
                    uint escape = XKeysymToKeycode(display, 0xff1b);
                    XTestFakeKeyEvent(display, escape, 1, 0);
                    XTestFakeKeyEvent(display, escape, 0, 0);
                    XSync(display, 0);
                }
            });
            using (session)
                Assert.Equal(0, host.Run(session.Engine));
            Assert.True(session.Engine.QuitRequested, "Escape tapped within one frame, twice, should pause and then quit the themed scene");
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Hands the caller an open connection, which it must close, or skips the test. Skipping works
    /// by throwing, so callers need SkippableFact to be reported as skipped and not failed.
    /// </summary>
    private static nint OpenDisplay()
    {
        WindowRun.SkipWithoutDisplay();
        // The library is tried before the first call into it, because a missing one would
        // otherwise throw from the call and fail the test.
        Skip.IfNot(OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libXtst.so.6", out _), "needs X11's test extension (libXtst) to make a click");
        nint display = XOpenDisplay(0);
        Skip.If(display == 0, "the X display cannot be opened");
        return display;
    }

    /// <summary>The game in a window on the first themed scene, with <paramref name="eachFrame"/> run before every frame (counted from 1).</summary>
    private static (GameSession Session, DesktopHost Host) Game(Action<int> eachFrame)
    {
        string dir = Directory.CreateTempSubdirectory("quick-input-").FullName;
        var session = GameSession.Open(dir, quiet: true);
        session.Engine.Scenes.RequestLoad("1_SchoolGymWhiteRed");
        var wiring = new WindowWiring(session.Engine, session.Loader);
        int frame = 0;
        // Declared before it is built because the hook below refers to it; the hook runs once Run
        // has started, when the variable is set.
        DesktopHost? host = null;
        host = new DesktopHost(new DesktopOptions
        {
            Frames = 14,
            VSync = false,
            FixedDt = 1f / 60f,
            Ui = wiring.Ui,
            Figures = wiring.Figures,
            BeforeFrame = _ =>
            {
                wiring.BeforeFrame(host!);
                eachFrame(++frame);
                return null;
            },
        });
        return (session, host);
    }

    [SkippableFact]
    public void A_click_within_one_frame_opens_the_scene_picker()
    {
        WindowRun.SkipWithoutDisplay();
        Skip.IfNot(OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libXtst.so.6", out _), "needs X11's test extension (libXtst) to make a click");
        nint display = XOpenDisplay(0);
        Skip.If(display == 0, "the X display cannot be opened");
        try
        {
            string dir = Directory.CreateTempSubdirectory("quick-click-").FullName;
            using var session = GameSession.Open(dir, quiet: true);
            session.Engine.Scenes.RequestLoad("1_SchoolGymWhiteRed");
            var wiring = new WindowWiring(session.Engine, session.Loader);
            int frame = 0;
            DesktopHost? host = null;
            host = new DesktopHost(new DesktopOptions
            {
                Frames = 14,
                VSync = false,
                FixedDt = 1f / 60f,
                Ui = wiring.Ui,
                Figures = wiring.Figures,
                BeforeFrame = _ =>
                {
                    wiring.BeforeFrame(host!);
                    frame++;
                    // The cursor is moved three frames ahead of the click, so the window has
                    // polled its new position by then. The y of 32 is 720 - 688, the button's
                    // centre turned from y up to y down.
                    if (frame == 4)
                        Raylib.SetMousePosition(90, 32); // the Scenes button, in window pixels (y down)
                    if (frame == 7)
                    {
                        // Both edges reach the window before its next poll: one frame sees neither as held.
                        XTestFakeButtonEvent(display, 1, 1, 0);
                        XTestFakeButtonEvent(display, 1, 0, 0);
                        XSync(display, 0);
                    }

                    return null;
                },
            });
            Assert.Equal(0, host.Run(session.Engine));
            // The scene picker can be active only if the click was noticed, since the run began on
            // the themed scene.
            Assert.Equal("VerticalTabs", session.Engine.Scenes.ActiveName);
        }
        finally
        {
            // Runs after a failed assert too, so the connection does not outlive the test.
            XCloseDisplay(display);
        }
    }
}
