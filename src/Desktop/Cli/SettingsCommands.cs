/*
 * Builds the settings command tree, whose actions work on the stored settings without starting the
 * engine. The list and get actions pass through Read, set and reset through Write, and both first
 * ask Locate for a usable directory. Read and Write open the store under the directory's lock, run
 * the given delegate on it and turn failures into exit codes. Read falls back to an empty store or
 * a read-only copy, while Write reports an error.
 */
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

        var list = new Command("list", "print every key with its type and value, tab-separated (\\t, \\n, \\r and \\\\ escaped)");
        list.SetAction(p => Read(p.GetValue(dataDir), store =>
        {
            // Both columns of free text are escaped, so splitting a line at its tabs always gives
            // key, type and value.
            foreach (var (key, value) in store.Snapshot())
                Console.WriteLine($"{Escape(key)}\t{value.Kind.ToString().ToLowerInvariant()}\t{Escape(value.ToString())}");
            return ExitCodes.Ok;
        }));

        var getKey = new Argument<string>("KEY");
        var get = new Command("get", "print the value stored under KEY (nothing for a missing key)") { getKey };
        get.SetAction(p => Read(p.GetValue(dataDir), store =>
        {
            string key = p.GetValue(getKey)!;
            // Searching a snapshot instead of reading by key needs no type from the caller. The
            // value is printed raw, unlike in list, and a missing key prints nothing and still
            // returns Ok.
            foreach (var (k, value) in store.Snapshot())
                if (k == key)
                    Console.WriteLine(value.ToString());
            return ExitCodes.Ok;
        }));

        var setKey = new Argument<string>("KEY");
        var setType = new Argument<string>("TYPE") { Description = "string, int or float" };
        // The parser refuses any other word before the action runs, so the last branch of the
        // write below can only mean string.
        setType.AcceptOnlyFromAmong("string", "int", "float");
        var setValue = new Argument<string>("VALUE");
        var set = new Command("set", "store VALUE under KEY with the given type") { setKey, setType, setValue };
        set.SetAction(p =>
        {
            string key = p.GetValue(setKey)!;
            string type = p.GetValue(setType)!;
            string value = p.GetValue(setValue)!;
            // These need starting values because the checks below call at most one parser, and
            // none for string.
            int intValue = 0;
            float floatValue = 0;
            string error = "";
            // Key and value are checked before Write is called, so a bad argument neither creates
            // the data directory nor takes its lock.
            if (SettingText.KeyProblem(key) is { } keyProblem)
                return CommandLine.UsageError(keyProblem);
            if ((type == "int" && !SettingText.TryParseInt(value, out intValue, out error)) ||
                (type == "float" && !SettingText.TryParseFloat(value, out floatValue, out error)))
                return CommandLine.UsageError($"{error} (settings set {type})");

            return Write(p.GetValue(dataDir), store =>
            {
                if (type == "int")
                    store.WriteInt(key, intValue);
                else if (type == "float")
                    store.WriteFloat(key, floatValue);
                else
                    store.WriteString(key, value);
            });
        });

        var reset = new Command("reset", "delete every stored key");
        reset.SetAction(p => Write(p.GetValue(dataDir), store => store.DeleteAll()));

        settings.Subcommands.Add(list);
        settings.Subcommands.Add(get);
        settings.Subcommands.Add(set);
        settings.Subcommands.Add(reset);
        return settings;
    }

    /// <summary>One line per entry whatever it holds: a tab or a line break in a key or a value is written as an escape.</summary>
    public static string Escape(string text)
    {
        // Text with nothing to escape is returned as it is.
        if (text.AsSpan().IndexOfAny("\\\t\n\r") < 0)
            return text;
        // Backslashes must be doubled first. A tab becomes a backslash and a t; doubling
        // afterwards would turn that into two backslashes and a t, which reads as a literal
        // backslash followed by a t.
        return text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\t", "\\t", StringComparison.Ordinal)
            .Replace("\n", "\\n", StringComparison.Ordinal).Replace("\r", "\\r", StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads the store without making anything: a data directory or store that is not there reads
    /// as empty, and one that cannot be written is read as it stands.
    /// </summary>
    private static int Read(string? dataDir, Func<ISettingsStore, int> action)
    {
        if (Locate(dataDir, out string dir) is { } failed)
            return failed;
        string path = Path.Combine(dir, SqliteSettingsStore.FileName);
        // Tested before the lock and the store are opened, so reading a missing store leaves no
        // files behind; list then prints nothing and succeeds.
        if (!File.Exists(path))
            return action(new MemorySettingsStore());
        var log = new Log(new ConsoleLogSink(warningsOnly: true));
        try
        {
            // Locals are disposed in reverse order, so the store closes while the lock is still
            // held.
            using var dataLock = DataDirectoryLock.Acquire(dir);
            using var store = SqliteSettingsStore.Open(dir, log, TimeProvider.System);
            return action(store);
        }
        catch (DataDirectoryInUseException e)
        {
            Console.Error.WriteLine("showcase: " + e.Message);
            return ExitCodes.InUse;
        }
        catch (Exception e) when (e is IOException or SettingsStoreException)
        {
            // The same action runs on a read-only copy when the directory cannot be locked or the
            // store cannot be opened. A directory in use by another game is handled above and ends
            // the command instead.
            return action(UnsavedSettingsStore.ReadOnlyCopy(path, e.Message, log));
        }
    }

    /// <summary>Runs the change on the data directory's store alone (no engine, no content) and commits it; a change that cannot be saved is an error.</summary>
    private static int Write(string? dataDir, Action<ISettingsStore> change)
    {
        if (Locate(dataDir, out string dir) is { } failed)
            return failed;
        try
        {
            // The directory has to exist before a lock can be taken in it, so set and reset work
            // on a path that is not there yet.
            DataDirectory.Create(dir);
            using var dataLock = DataDirectoryLock.Acquire(dir);
            using var store = SqliteSettingsStore.Open(dir, new Log(new ConsoleLogSink(warningsOnly: true)), TimeProvider.System);
            change(store);
            store.Commit();
            // A failed save can show up as changes still pending after the commit, not only as an
            // exception, so the count decides between Ok and NotSaved.
            if (store.PendingChanges > 0)
            {
                Console.Error.WriteLine($"showcase: the change could not be saved to '{store.FilePath}': {store.SaveProblem}");
                return ExitCodes.NotSaved;
            }

            return ExitCodes.Ok;
        }
        catch (DataDirectoryInUseException e)
        {
            Console.Error.WriteLine("showcase: " + e.Message);
            return ExitCodes.InUse;
        }
        catch (Exception e) when (e is IOException or SettingsStoreException)
        {
            // There is no fallback here as in Read: a change kept only in memory would be lost
            // when the command ends.
            Console.Error.WriteLine("showcase: " + e.Message);
            return ExitCodes.DataDirectory;
        }
    }

    /// <summary>The data directory's full path, or the exit code of a path that cannot be one.</summary>
    private static int? Locate(string? dataDir, out string dir)
    {
        // Gives the out parameter a value for the early return; callers use it only when the
        // result is null.
        dir = "";
        try
        {
            dir = DataDirectory.Resolve(dataDir);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return CommandLine.UsageError(dataDir is null ? e.Message : "--data-dir names no folder (it is empty)");
        }

        // Refuses a path that exists but is not a directory. A path that does not exist passes,
        // since Write creates it and Read treats it as empty.
        if (File.Exists(dir) || (!Directory.Exists(dir) && Path.Exists(dir)))
        {
            Console.Error.WriteLine($"showcase: the data directory '{dir}' is a file, not a folder");
            return ExitCodes.DataDirectory;
        }

        string store = Path.Combine(dir, SqliteSettingsStore.FileName);
        // Without this check Read would find no file at that path and show a folder in the store's
        // place as empty settings.
        if (Directory.Exists(store))
        {
            Console.Error.WriteLine($"showcase: '{store}' is a folder; the game keeps a file of that name there");
            return ExitCodes.DataDirectory;
        }

        return null;
    }
}
