using Showcase.Desktop.Window;
using Showcase.Platform.Scripting;

namespace Showcase.Desktop.Cli;

/// <summary>Runs the game in the desktop window, with the script (if any) driving it between frames.</summary>
internal static class WindowRun
{
    public static int Run(GameSession session, RunOptions options, ScriptRunner? script, ScriptCommands commands)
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

        var wiring = new WindowWiring(session.Engine, session.Loader);
        host = new DesktopHost(new DesktopOptions
        {
            Frames = options.Frames,
            Screenshot = options.Screenshot is null ? null : Path.GetFullPath(options.Screenshot),
            FixedDt = options.FixedDt,
            BeforeFrame = engine =>
            {
                wiring.BeforeFrame(host!);
                return script?.BeforeFrame();
            },
            Figures = wiring.Figures,
            Ui = wiring.Ui,
        });
        return host.Run(session.Engine);
    }
}
