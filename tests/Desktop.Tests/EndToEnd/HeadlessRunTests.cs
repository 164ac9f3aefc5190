/*
 * Runs the game and its commands as a user would from a shell, and judges them by exit code,
 * output and the files left in the data directory. Each test that stores anything takes a fresh
 * directory, so it starts without settings; a later command on the same directory then shows what
 * the earlier run saved. The signal test starts the process itself, because it must act while the
 * game is running. Tests that depend on the platform or on the display skip themselves where they
 * cannot apply.
 */
namespace Showcase.Desktop.Tests.EndToEnd;

public sealed class HeadlessRunTests
{
    [Fact]
    public void A_first_run_opens_the_first_themed_scene_and_records_it()
    {
        string dir = Showcase.TempDir();
        var run = Showcase.Run("--headless", "--frames", "4", "--data-dir", dir);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("scene loaded: 1_SchoolGymWhiteRed", run.Output, StringComparison.Ordinal);
        // A second process reads the value back, which shows that it reached the disk and not just
        // the memory of the first.
        Assert.Equal("1_SchoolGymWhiteRed", Showcase.Run("settings", "get", "lastLoadedScene", "--data-dir", dir).Output.Trim());
        Assert.Contains("scene loaded: 1_SchoolGymWhiteRed", File.ReadAllText(Path.Combine(dir, "log.txt")), StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows cover a stored scene that can be opened, a tab scene that exists but is not
    /// reopened, and a name that differs only in case. The last two fall back to the scene of a
    /// first run.
    /// </summary>
    [Theory]
    [InlineData("7_Bunny", "7_Bunny")]
    [InlineData("VerticalTabs", "1_SchoolGymWhiteRed")]
    [InlineData("7_bunny", "1_SchoolGymWhiteRed")]
    public void The_stored_scene_decides_where_the_game_opens(string stored, string opened)
    {
        string dir = Showcase.TempDir();
        Assert.Equal(0, Showcase.Run("settings", "set", "lastLoadedScene", "string", stored, "--data-dir", dir).ExitCode);
        var run = Showcase.Run("--headless", "--frames", "4", "--data-dir", dir);
        Assert.Contains("scene loaded: " + opened, run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Settings_commands_list_set_and_reset()
    {
        string dir = Showcase.TempDir();
        Showcase.Run("settings", "set", "coins", "float", "12.5", "--data-dir", dir);
        Showcase.Run("settings", "set", "selectedItem0", "int", "3", "--data-dir", dir);
        var list = Showcase.Run("settings", "list", "--data-dir", dir).Output;
        Assert.Contains("coins\tfloat\t12.5", list, StringComparison.Ordinal);
        Assert.Contains("selectedItem0\tint\t3", list, StringComparison.Ordinal);
        Assert.Equal(0, Showcase.Run("settings", "reset", "--data-dir", dir).ExitCode);
        Assert.Equal("", Showcase.Run("settings", "list", "--data-dir", dir).Output.Trim());
        Assert.True(File.Exists(Path.Combine(dir, "settings.db")));
    }

    /// <summary>
    /// Each row is one command line, a word per string: an unknown option, frame counts that are no
    /// number or negative, an unaccepted type, a fraction given as an int, and two refused bench
    /// calls.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "many")]
    [InlineData("--frames", "-1")]
    [InlineData("settings", "set", "k", "bool", "1")]
    [InlineData("settings", "set", "k", "int", "1.5")]
    [InlineData("bench", "--scene", "8_Maid")]
    [InlineData("bench", "--low")]
    public void Bad_command_lines_print_the_usage_and_exit_2(params string[] args)
    {
        var run = Showcase.Run(args);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("usage: showcase", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_script_expectation_that_fails_names_the_line_and_exits_1()
    {
        string dir = Showcase.TempDir();
        string script = Showcase.Script(dir, "frames 3\nexpect scene 1_SchoolGymWhiteRed\n# next line fails\nexpect scene 7_Bunny\n");
        var run = Showcase.Run("--headless", "--script", script, "--data-dir", dir);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("test.script:4: expect scene 7_Bunny: expected scene 7_Bunny, found 1_SchoolGymWhiteRed", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_garbage_store_is_moved_aside_and_the_game_starts()
    {
        string dir = Showcase.TempDir();
        // The garbage has to be in place before the game starts, since the store is examined on
        // opening.
        File.WriteAllBytes(Path.Combine(dir, "settings.db"), System.Text.Encoding.ASCII.GetBytes(new string('x', 5000)));
        var run = Showcase.Run("--headless", "--frames", "4", "--data-dir", dir);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("settings.db.broken-", run.Errors, StringComparison.Ordinal);
        Assert.Contains("scene loaded: 1_SchoolGymWhiteRed", run.Output, StringComparison.Ordinal);
        // The bad file is kept under a new name, and exactly once.
        Assert.Single(Directory.GetFiles(dir, "settings.db.broken-*"));
    }

    [Fact]
    public void Check_finds_the_shipped_content_sound()
    {
        var run = Showcase.Run("check");
        Assert.Equal(0, run.ExitCode);
        // The pattern is anchored at both ends, so nothing else may be printed; the number of
        // scenes is left open, so that adding one does not break the test.
        Assert.Matches(@"^check: \d+ scenes, their prefabs, the clips, pose graphs, looks and outfits are sound$", run.Output.Trim());
        Assert.Equal("", run.Errors);
    }

    [Fact]
    public void Scenes_lists_the_scene_names_and_objects_prints_paths_a_script_can_name()
    {
        var scenes = Showcase.Run("scenes");
        Assert.Equal(0, scenes.ExitCode);
        // The line break makes the match end where the name ends, so a longer name that merely
        // starts with 7_Bunny would not do.
        Assert.Contains("7_Bunny\n", scenes.Output, StringComparison.Ordinal);
        var objects = Showcase.Run("objects", "1_SchoolGymWhiteRed");
        Assert.Equal(0, objects.ExitCode);
        Assert.Contains("/Game/Canvas/ScenesButton\n", objects.Output, StringComparison.Ordinal);
        string dir = Showcase.TempDir();
        // The path just printed goes into a script, which ties the two forms together. No --scene
        // is needed, as a fresh directory opens 1_SchoolGymWhiteRed.
        string script = Showcase.Script(dir, "frames 3\nexpect active /Game/Canvas/ScenesButton\n");
        Assert.Equal(0, Showcase.Run("--headless", "--script", script, "--data-dir", dir).ExitCode);
    }

    [SkippableTheory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    public void A_termination_signal_closes_the_game_in_order(string signal, string name)
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "signals are a Unix matter");
        // A job started in the background (nohup, `cmd &`) inherits SIGINT ignored, and the game
        // rightly keeps it ignored: there is nothing to test then.
        Skip.If(signal == "INT" && InheritsIgnored(2), "SIGINT is ignored in this process (a background job), so the game inherits that");
        string dir = Showcase.TempDir();
        // The process is started here directly because the test needs its id while it runs.
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "showcase.dll"));
        foreach (string a in (string[])["--headless", "--data-dir", dir])
            start.ArgumentList.Add(a);
        using var game = System.Diagnostics.Process.Start(start)!;
        // Both pipes are read from the start: a full pipe that nobody empties would block the game
        // in a write, and it would never close.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        string log = Path.Combine(dir, "log.txt");
        // The signal waits for the loaded scene, so that it meets a game in full run and not one
        // still starting. The wait is bounded: 600 rounds of 50 ms are 30 s, plus the time for
        // reading the log.
        for (int i = 0; i < 600 && !(File.Exists(log) && File.ReadAllText(log).Contains("scene loaded: 1_SchoolGymWhiteRed", StringComparison.Ordinal)); i++)
            Thread.Sleep(50);
        // The kill command is used because Process.Kill ends the process at once on Unix and
        // leaves it no chance to close in order.
        System.Diagnostics.Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();
        if (!game.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            // A game that ignored the signal must not outlive the test.
            game.Kill();
            Assert.Fail("the game should close on " + name);
        }
        Assert.True(game.ExitCode == 0, output.Result + errors.Result);
        string text = File.ReadAllText(log);
        Assert.Contains($"{name} received: the game closes", text, StringComparison.Ordinal);
        // This has to be the very last line of the log: a message written after it would mean that
        // work went on after the close.
        Assert.EndsWith("info: closed; the settings are saved" + Environment.NewLine, text, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(dir, "settings.db-wal")), "a closed store folds its log into the file");
        Assert.Equal("1_SchoolGymWhiteRed", Showcase.Run("settings", "get", "lastLoadedScene", "--data-dir", dir).Output.Trim());
    }

    // The ignored-signal mask of this process, from /proc (Linux) - bit n-1 stands for signal n.
    private static bool InheritsIgnored(int signalNumber)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            // The mask is hexadecimal and follows the seven characters of the label. For SIGINT,
            // signal 2, the bit is 1 << 1 = 2: a mask of 6 gives 6 & 2 = 2, so ignored, while 1000
            // gives 0.
            if (line.StartsWith("SigIgn:", StringComparison.Ordinal))
                return (ulong.Parse(line.AsSpan(7).Trim(), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture) & (1UL << (signalNumber - 1))) != 0;
        }
        return false;
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_display_the_window_asks_for_one_and_exits_2(bool namedButNotRunning)
    {
        // A display that is named but has no server behind it is the case raylib itself would crash on.
        Skip.If(namedButNotRunning && !OperatingSystem.IsLinux(), "X displays are named on Linux only");
        // WAYLAND_DISPLAY is null in both cases, so that a Wayland session on the testing machine
        // cannot stand in for the missing X display.
        string? display = namedButNotRunning ? UnusedDisplay() : null;
        var run = Showcase.Run(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, "--frames", "1", "--data-dir", Showcase.TempDir());
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("a display (or --headless) is needed", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
    }

    // A local X server announces itself with a lock file and a socket; a number with neither is free.
    private static string UnusedDisplay()
    {
        for (int n = 900; n < 1000; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"))
                return $":{n}";
        // With no free number there is no name to test with, so the test fails here with the
        // reason.
        throw new InvalidOperationException("every display from :900 to :999 is taken");
    }
}
