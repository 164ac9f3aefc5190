using System.Globalization;
using Showcase.Desktop.Cli;
using Showcase.Platform.Hosting;

namespace Showcase.Desktop.Soak;

/// <summary>
/// The crash suite's child: the real game, headless from its start scene, that also writes stored
/// values every frame before the frame commits them: the coins and a selection hold the frame's
/// number and every frame adds an unlock of its own. After a frame (and so its commit) is done it
/// prints "committed N". Runs until killed.
/// </summary>
internal static class StoreWriter
{
    public const string Coins = "Coins";
    public const string Selection = "selectedItem0";

    public static string Unlock(int frame) => "crash unlock " + frame.ToString(CultureInfo.InvariantCulture);

    public static int Run(string dataDir)
    {
        using var session = GameSession.Open(dataDir, quiet: true);
        var engine = session.Engine;
        var host = new HeadlessHost(engine);
        engine.Scenes.RequestLoad(GameRun.StartScene);
        var output = Console.Out;
        for (int frame = 1; !engine.QuitRequested; frame++)
        {
            engine.Settings.WriteFloat(Coins, frame);
            engine.Settings.WriteInt(Selection, frame);
            engine.Settings.WriteInt(Unlock(frame), 1);
            host.Frame();
            output.WriteLine("committed " + frame.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }

        return ExitCodes.Ok;
    }
}
