using Showcase.Game;
using Showcase.Game.Ads;
using Showcase.Platform.Content;
using Showcase.Platform.Hosting;
using Showcase.Platform.Logging;
using Showcase.Platform.Settings;

// frames DIR: commits frames until killed, printing "committed N" after frame N's Commit returns.
// game DIR:   plays the real game headless on the store in DIR, writing coins, an unlock and a
//             selection every frame (continuing from the frame the store holds), and prints
//             "committed N" once frame N's end-of-frame commit has returned.
// lock DIR:   holds the data directory lock until stdin closes; exit 3 if it is in use.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: frames DIR | game DIR | lock DIR");
    return 2;
}

var dir = args[1];
switch (args[0])
{
    case "frames":
        RunFrames(dir);
        return 0;
    case "game":
        RunGame(dir);
        return 0;
    case "lock":
        return HoldLock(dir);
    default:
        Console.Error.WriteLine($"unknown mode '{args[0]}'");
        return 2;
}

static void RunFrames(string dir)
{
    var log = new Log(new ConsoleLogSink());
    // Syncs and checkpoints come often, so the kill can also land in the middle of one.
    using var store = SqliteSettingsStore.Open(dir, log, TimeProvider.System, new SettingsSyncPolicy(TimeSpan.FromMilliseconds(2), 20));
    for (int frame = 1; frame <= 1_000_000; frame++)
    {
        store.WriteInt("frame", frame);
        // The kill test recomputes these from the frame number.
        store.WriteString($"key{frame}", $"value of frame {frame}");
        store.WriteFloat("half", frame * 0.5f);
        store.Commit();
        Console.Out.WriteLine($"committed {frame}");
    }
}

static void RunGame(string dir)
{
    var log = new Log(new ConsoleLogSink(warningsOnly: true));
    using var store = SqliteSettingsStore.Open(dir, log, TimeProvider.System);
    var world = new HeadlessWorld(GameComponents.CreateRegistry(), ContentFolder.BesideBinary, store);
    HouseAdverts.ShowIn(world.Engine);
    world.Engine.Scenes.RequestLoad("Start");
    // The crash suite recomputes every value from the frame number.
    for (int frame = store.ReadInt("crash.frame") + 1; ; frame++)
    {
        var settings = world.Engine.Settings;
        settings.WriteInt("crash.frame", frame);
        settings.WriteFloat("crash.coins", frame * 0.25f);
        settings.WriteInt($"crash.unlock{frame}", frame);
        settings.WriteString("crash.selection", $"item {frame % 7}");
        world.Frame(); // the engine commits at the end of the frame
        Console.Out.WriteLine($"committed {frame}");
    }
}

static int HoldLock(string dir)
{
    try
    {
        using var held = DataDirectoryLock.Acquire(dir);
        Console.Out.WriteLine("locked");
        while (Console.In.ReadLine() is not null)
        {
        }
        return 0;
    }
    catch (DataDirectoryInUseException e)
    {
        Console.Out.WriteLine($"in use: {e.Message}");
        return 3;
    }
}
