using System.CommandLine;
using System.Globalization;
using Showcase.Platform.Hosting;
using Showcase.Platform.Logging;
using Showcase.Platform.Settings;

namespace Showcase.Desktop.Cli;

/// <summary><c>showcase settings list | get KEY | set KEY TYPE VALUE | reset</c> on the stored settings of a data directory.</summary>
internal static class SettingsCommands
{
    public static Command Build(Option<string?> dataDir)
    {
        var settings = new Command("settings", "read and change the stored settings");

        var list = new Command("list", "print every key with its type and value");
        list.SetAction(p => With(p.GetValue(dataDir), store =>
        {
            foreach (var (key, value) in store.Snapshot())
                Console.WriteLine($"{key}\t{value.Kind.ToString().ToLowerInvariant()}\t{value}");
            return ExitCodes.Ok;
        }));

        var getKey = new Argument<string>("KEY");
        var get = new Command("get", "print the value stored under KEY (nothing for a missing key)") { getKey };
        get.SetAction(p => With(p.GetValue(dataDir), store =>
        {
            string key = p.GetValue(getKey)!;
            foreach (var (k, value) in store.Snapshot())
                if (k == key)
                    Console.WriteLine(value.ToString());
            return ExitCodes.Ok;
        }));

        var setKey = new Argument<string>("KEY");
        var setType = new Argument<string>("TYPE") { Description = "string, int or float" };
        setType.AcceptOnlyFromAmong("string", "int", "float");
        var setValue = new Argument<string>("VALUE");
        var set = new Command("set", "store VALUE under KEY with the given type") { setKey, setType, setValue };
        set.SetAction(p =>
        {
            string key = p.GetValue(setKey)!;
            string type = p.GetValue(setType)!;
            string value = p.GetValue(setValue)!;
            int intValue = 0;
            float floatValue = 0;
            if ((type == "int" && !int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out intValue)) ||
                (type == "float" && !float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out floatValue)))
            {
                Console.Error.WriteLine($"showcase: \"{value}\" is not a valid {type}");
                Console.Error.WriteLine(CommandLine.Usage);
                return ExitCodes.Usage;
            }

            return With(p.GetValue(dataDir), store =>
            {
                                if (type == "int")
                    store.WriteInt(key, intValue);
                else if (type == "float")
                    store.WriteFloat(key, floatValue);
                else
                    store.WriteString(key, value);
                return ExitCodes.Ok;
            });
        });

        var reset = new Command("reset", "delete every stored key");
        reset.SetAction(p => With(p.GetValue(dataDir), store =>
        {
            store.DeleteAll();
            return ExitCodes.Ok;
        }));

        settings.Subcommands.Add(list);
        settings.Subcommands.Add(get);
        settings.Subcommands.Add(set);
        settings.Subcommands.Add(reset);
        return settings;
    }

    /// <summary>Runs the action on the data directory's store alone: no engine, no content.</summary>
    private static int With(string? dataDir, Func<ISettingsStore, int> action)
    {
        try
        {
            string dir = DataDirectory.Resolve(dataDir);
            DataDirectory.Create(dir);
            using var dataLock = DataDirectoryLock.Acquire(dir);
            using var store = SqliteSettingsStore.Open(dir, new Log(new ConsoleLogSink(warningsOnly: true)), TimeProvider.System);
            int code = action(store);
            store.Commit();
            return code;
        }
        catch (DataDirectoryInUseException e)
        {
            Console.Error.WriteLine("showcase: " + e.Message);
            return ExitCodes.InUse;
        }
    }
}
