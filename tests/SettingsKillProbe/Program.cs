using Showcase.Platform.Hosting;
using Showcase.Platform.Logging;
using Showcase.Platform.Settings;

// frames DIR: commits frames until killed, printing "committed N" after frame N's Commit returns.
// lock DIR:   holds the data directory lock until stdin closes; exit 3 if it is in use.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: frames DIR | lock DIR");
    return 2;
}

var dir = args[1];
switch (args[0])
{
    case "frames":
        RunFrames(dir);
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
