/*
 * Pins the exit code and the error text of runs that go wrong. A table of command lines feeds one
 * theory, which turns placeholders into real paths, runs the game and searches its output;
 * separate tests cover the settings commands and disks that are full or read-only. In these cases
 * 1 goes with a failed script, 2 with a request that cannot be met, 4 with an unusable data
 * directory and 5 with changes that could not be saved. The disk tests mount a small tmpfs, and
 * must unmount it in a finally block.
 */
namespace Showcase.Desktop.Tests.EndToEnd;

/// <summary>Runs that cannot do what was asked end non-zero with one line naming the cause, and never with a stack trace.</summary>
public sealed class FailureExitTests
{
    public static TheoryData<string, string[], int, string> Cases => new()
    {
        // name, arguments (DIR is a fresh data directory, SCRIPT a script file in it), exit code, text the errors hold
        { "quit before the last line", ["--headless", "--script", "SCRIPT:frames 2\nquit\nexpect scene Start"], 1, "test.script:3: expect scene Start: the game quit before this line ran" },
        { "the game quits itself", ["--headless", "--script", "SCRIPT:frames 3\nkey press escape\nframes 3\nkey press escape\nframes 30\nexpect scene Start"], 1, "test.script:6: expect scene Start: the game quit before this line ran" },
        { "an expected quit", ["--headless", "--script", "SCRIPT:frames 3\nexpect quit\nkey press escape\nframes 3\nkey press escape\nframes 30\nexpect scene Start"], 0, "" },
        { "an expected quit that never comes", ["--headless", "--script", "SCRIPT:frames 3\nexpect quit"], 1, "test.script:2: expect quit: the game did not quit within 5 s of the script's end" },
        { "no such scene", ["--headless", "--scene", "Nowhere"], 2, "no scene named \"Nowhere\"; the scenes are 10_Kimano_Pink, 1_SchoolGymWhiteRed" },
        { "headless screenshot", ["--headless", "--screenshot", "DIR/x.png"], 2, "--screenshot needs the window: run without --headless" },
        { "frames not a number", ["--headless", "--frames", "abc"], 2, "--frames wants a whole number of frames, zero or more; \"abc\" is not one" },
        { "fixed-dt out of range", ["--headless", "--fixed-dt", "2"], 2, "--fixed-dt wants seconds per frame, more than 0 and at most 1; \"2\" is not that" },
        { "empty data directory", ["--headless", "--frames", "1", "--data-dir", ""], 2, "--data-dir names no folder (it is empty)" },
        { "data directory is a file", ["--headless", "--frames", "1", "--data-dir", "/dev/null"], 4, "the data directory '/dev/null' is a file, not a folder" },
        { "settings.db is a folder", ["--headless", "--frames", "1", "--data-dir", "DIR", "MKDIR:settings.db"], 4, "settings.db' is a folder; the game keeps a file of that name there" },
        { "log.txt is a folder", ["--headless", "--frames", "1", "--data-dir", "DIR", "MKDIR:log.txt"], 4, "log.txt' is a folder" },
        { "showcase.lock is a folder", ["--headless", "--frames", "1", "--data-dir", "DIR", "MKDIR:showcase.lock"], 4, "showcase.lock' is a folder" },
        { "settings float too large", ["settings", "set", "k", "float", "1e40", "--data-dir", "DIR"], 2, "\"1e40\" is out of range for a float" },
        { "settings float too small", ["settings", "set", "k", "float", "1e-50", "--data-dir", "DIR"], 2, "\"1e-50\" is too close to zero for a float" },
        { "settings float NaN", ["settings", "set", "k", "float", "NaN", "--data-dir", "DIR"], 2, "\"NaN\" is not a finite number" },
        { "settings blank key", ["settings", "set", " ", "int", "1", "--data-dir", "DIR"], 2, "a key cannot be empty or blank" },
        { "settings on a file", ["settings", "list", "--data-dir", "/dev/null"], 4, "the data directory '/dev/null' is a file, not a folder" },
    };

    /// <summary>
    /// The name takes no part in the run; it only tells which row failed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_failure_exits_with_its_code_and_one_line(string name, string[] args, int code, string errors)
    {
        string dir = Showcase.TempDir();
        var resolved = new List<string>();
        foreach (string a in args)
        {
            // The prefixes are tested before the plain replacement, since MKDIR: itself contains
            // DIR and would otherwise reach the game as an argument. The replacement heeds case,
            // so the option --data-dir passes through unchanged.
            if (a.StartsWith("SCRIPT:", StringComparison.Ordinal))
                resolved.Add(Showcase.Script(dir, a["SCRIPT:".Length..]));
            else if (a.StartsWith("MKDIR:", StringComparison.Ordinal))
                Directory.CreateDirectory(Path.Combine(dir, a["MKDIR:".Length..]));
            else
                resolved.Add(a.Replace("DIR", dir, StringComparison.Ordinal));
        }

        // A game run that names no data directory gets the fresh one, so rows cannot affect each
        // other through stored settings. Nothing is added to a settings row, which therefore has
        // to name its own.
        if (!resolved.Contains("--data-dir") && resolved[0] != "settings")
            resolved.AddRange(["--data-dir", dir]);
        var run = Showcase.Run([.. resolved]);
        Assert.True(code == run.ExitCode, $"{name}: exit {run.ExitCode}, wanted {code}\n{run.All}");
        Assert.Contains(errors, run.Errors, StringComparison.Ordinal);
        // An escaped exception is recognised by the runtime's header, by the indented "at" of a
        // stack frame, or by a type name such as System.IO.IOException.
        Assert.DoesNotContain("Unhandled exception", run.All, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.All, StringComparison.Ordinal);
        Assert.DoesNotContain("System.", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Settings_get_and_list_make_no_folder_and_list_escapes_tabs_and_line_breaks()
    {
        // Only the parent folder exists, so if not-yet is there after the get, the command made
        // it.
        string dir = Path.Combine(Showcase.TempDir(), "not-yet");
        var get = Showcase.Run("settings", "get", "coins", "--data-dir", dir);
        Assert.Equal(0, get.ExitCode);
        Assert.Equal("", get.Output);
        Assert.False(Directory.Exists(dir));

        Assert.Equal(0, Showcase.Run("settings", "set", "a\tkey", "string", "two\nlines\\", "--data-dir", dir).ExitCode);
        var list = Showcase.Run("settings", "list", "--data-dir", dir);
        // The key holds a real tab, the value a real line break and a final backslash. Written as
        // escapes they keep the entry on one line, and the only real tabs left are those between
        // key, type and value.
        Assert.Equal("a\\tkey\tstring\ttwo\\nlines\\\\", list.Output.TrimEnd('\n'));
    }

    /// <summary>A small file system of its own (mounting needs root; elsewhere the test says it is skipped).</summary>
    private static string SmallDisk(string options)
    {
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.UserName == "root", "needs root on Linux to mount a small tmpfs");
        string dir = Showcase.TempDir();
        var mount = System.Diagnostics.Process.Start("mount", ["-t", "tmpfs", "-o", options, "tmpfs", dir])!;
        mount.WaitForExit();
        // A refused mount, as in a container without the right to do it, skips the test instead of
        // failing it.
        Skip.If(mount.ExitCode != 0, "tmpfs cannot be mounted here");
        return dir;
    }

    /// <summary>
    /// The game processes must have ended first, since a file system with open files cannot be
    /// unmounted.
    /// </summary>
    private static void Unmount(string dir) => System.Diagnostics.Process.Start("umount", [dir])!.WaitForExit();

    [SkippableFact]
    public void A_full_disk_plays_in_memory_then_names_the_unsaved_changes_and_the_store()
    {
        string dir = SmallDisk("size=64k");
        try
        {
            // Fill the disk so that the store cannot start, then play a run that changes settings.
            using (var fill = File.Create(Path.Combine(dir, "fill")))
            {
                // 64 KiB is 16 blocks of 4096 bytes, so the endless loop soon ends in the
                // IOException of a full disk, which is the wanted outcome.
                var block = new byte[4096];
                try
                {
                    while (true)
                        fill.Write(block);
                }
                catch (IOException)
                {
                }
            }

            // The script goes to a different temporary folder, because the full disk has no room
            // for it.
            string script = Path.Combine(Showcase.TempDir(), "s.script");
            File.WriteAllText(script, "frames 3\nset-setting coins int 5\nset-setting name string x\nframes 2\n");
            var run = Showcase.Run("--headless", "--script", script, "--data-dir", dir);
            Assert.Equal(5, run.ExitCode);
            Assert.Contains("Progress is not being saved", run.Errors, StringComparison.Ordinal);
            Assert.Contains($"settings changes could not be saved to '{Path.Combine(dir, "settings.db")}'", run.Errors, StringComparison.Ordinal);
            Assert.DoesNotContain("   at ", run.All, StringComparison.Ordinal);
        }
        finally
        {
            Unmount(dir);
        }
    }

    [SkippableFact]
    public void A_read_only_data_directory_plays_with_the_stored_values()
    {
        // The store has to fit and be written before the remount, hence more room than in the
        // full-disk test.
        string dir = SmallDisk("size=1m");
        try
        {
            Assert.Equal(0, Showcase.Run("settings", "set", "lastLoadedScene", "string", "7_Bunny", "--data-dir", dir).ExitCode);
            // Remounting keeps the stored file but refuses further writes, which a fresh read-only
            // mount could not offer: it would be empty.
            var remount = System.Diagnostics.Process.Start("mount", ["-o", "remount,ro", dir])!;
            remount.WaitForExit();
            var run = Showcase.Run("--headless", "--frames", "4", "--data-dir", dir);
            Assert.Equal(0, run.ExitCode);
            Assert.Contains("scene loaded: 7_Bunny", run.Output, StringComparison.Ordinal);
            Assert.Contains("Progress is not being saved", run.Errors, StringComparison.Ordinal);
            // Reading still works on the read-only disk, while the set that follows must fail with
            // 4.
            Assert.Equal("7_Bunny", Showcase.Run("settings", "get", "lastLoadedScene", "--data-dir", dir).Output.Trim());
            Assert.Equal(4, Showcase.Run("settings", "set", "k", "int", "1", "--data-dir", dir).ExitCode);
        }
        finally
        {
            Unmount(dir);
        }
    }
}
