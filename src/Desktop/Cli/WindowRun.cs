using System.Numerics;
using Raylib_cs;
using Showcase.Desktop.Window;
using Showcase.Platform.Scripting;
using Showcase.Platform.Ui;

namespace Showcase.Desktop.Cli;

/// <summary>Runs the game in the desktop window, with the script (if any) driving it between frames.</summary>
internal static class WindowRun
{
    /// <param name="readAhead">A scene whose prefab files are read on a worker once the window is up (the one the start scene will likely open).</param>
    public static int Run(GameSession session, RunOptions options, ScriptRunner? script, ScriptCommands commands, string? readAhead = null)
    {
        DesktopHost? host = null;
        commands.Add("screenshot", "screenshot FILE", (_, line) =>
        {
            string path = line.RestAfter(1);
            if (path.Length == 0)
                throw new ScriptFailure("expected a file name");
            host!.SaveScreenshot(Path.GetFullPath(path));
            return ScriptStep.Now;
        });

        // The real cursor, for checking the devices' path: a point of the reference canvas (y up)
        // in window pixels, warped there; the devices report it to the engine at the next frame.
        commands.Add("mouse", "mouse move X Y", (context, line) =>
        {
            if (line.Word(1, "move") != "move")
                throw new ScriptFailure($"expected move, found \"{line.Words[1]}\"");
            line.NoMoreThan(4);
            var ui = context.Engine.System<UiSystem>() ?? throw new ScriptFailure("the user interface is not running");
            var at = ui.ReferenceToScreen(new Vector2(line.Number(2, "x"), line.Number(3, "y")));
            Raylib.SetMousePosition((int)MathF.Round(at.X), (int)MathF.Round(Raylib.GetScreenHeight() - at.Y));
            return ScriptStep.Now;
        });

        StartupPhases.Mark("content");
        var wiring = new WindowWiring(session.Engine, session.Loader) { ReadAhead = readAhead };
        var (width, height) = Game.Options.OptionSettings.WindowSize(session.Engine.Settings);
        var (msaa, shadowMapSize) = Wiring.QualityProbe.Settings(Game.Options.OptionSettings.ReadQuality(session.Engine.Settings));
        var photos = new PhotoTaker(session.Engine, session.DataDir);
        StartupPhases.Mark("wiring");
        host = new DesktopHost(new DesktopOptions
        {
            Title = "Showcase " + GameVersion.Text,
            Width = width,
            Height = height,
            Msaa = msaa,
            ShadowMapSize = shadowMapSize,
            Frames = options.Frames,
            Screenshot = options.Screenshot is null ? null : Path.GetFullPath(options.Screenshot),
            FixedDt = options.FixedDt,
            BeforeFrame = engine =>
            {
                wiring.BeforeFrame(host!);
                return script?.BeforeFrame();
            },
            Figures = wiring.Figures,
            AfterScene = photos.AfterScene,
            Ui = wiring.Ui,
            Notice = () => session.NotSaving is null ? null : "Progress is not being saved",
        });
        int code = host.Run(session.Engine);
        if (script is not null && !script.Ended && code == ExitCodes.Ok)
            code = script.Finish(quit: session.Engine.QuitRequested || host.ClosedByUser);
        return code;
    }
}
