/*
 * Drives ScriptRunner with short scripts against a fixed scene and checks the exit code, the error
 * text and the state of the world afterwards. Run builds a new world for each script and
 * alternates BeforeFrame with a world frame until the runner returns a code. Code 0 means every
 * line passed, and code 1 comes with a message that starts with the script's name and line number.
 */
using Showcase.Platform.Hosting;
using Showcase.Platform.Scripting;

namespace Showcase.Platform.Tests.Scripting;

public sealed class ScriptRunnerTests
{
    /// <summary>
    /// Two objects share the name coinsLabel, so the bare name is ambiguous and a path through
    /// Catalogue0 or Catalogue1 is needed to tell them apart. Doll is tilted under a turned Stand,
    /// so its world rotation (10, 90, 0) differs from its local one (10, 0, 0).
    /// </summary>
    private const string Scene = """
    { "objects": [
      { "name": "Shop", "children": [ { "name": "Catalogue0", "children": [ { "name": "coinsLabel" } ] },
                                      { "name": "Catalogue1", "children": [ { "name": "coinsLabel", "active": false } ] } ] },
      { "name": "Player", "position": [1, 0, 2] },
      { "name": "Stand", "rotation": [0, 90, 0], "children": [ { "name": "Doll", "rotation": [10, 0, 0] } ] }
    ] }
    """;

    /// <summary>
    /// Hands back the world as well, so that a test can look at input and time after the script has
    /// ended. The errors are trimmed because the runner's message may end in a line break.
    /// </summary>
    private static (int Code, string Errors, HeadlessWorld World) Run(string script)
    {
        var world = TestRegistry.World();
        world.Run(Scene);
        var errors = new StringWriter();
        var runner = new ScriptRunner("t.script", script, new ScriptContext(world.Engine, world.LogSink), new ScriptCommands()) { Errors = errors };
        // The limit turns a script that never finishes into a test failure instead of a hang.
        for (int frame = 0; frame < 10_000; frame++)
        {
            // The runner acts before each frame. Once it returns a code the world is not advanced
            // again, so the tests see the state that the script ended in.
            if (runner.BeforeFrame() is { } code)
                return (code, errors.ToString().Trim(), world);
            world.Frame();
        }

        throw new InvalidOperationException("script did not end");
    }

    /// <summary>
    /// Rows without a failure must pass. A path may start at any depth but may not skip a level:
    /// Catalogue0/coinsLabel is found, Shop/coinsLabel is not. A setting expected without a value
    /// must be absent, so a stored empty string fails that check. Numbers compare by value (50
    /// equals 50.0), but naming a type makes the stored type count too: int 3 is not float 3.
    /// Numbers that do not fit their type are refused, including 1e-50, which would become 0.
    /// </summary>
    [Theory]
    [InlineData("expect active Catalogue0/coinsLabel")]
    [InlineData("expect inactive Catalogue1/coinsLabel")]
    [InlineData("expect active /Shop/Catalogue0/coinsLabel")]
    [InlineData("place Player 4 5 6\nexpect position Player 4 5 6")]
    [InlineData("place Player at coinsLabel\nexpect position Player 0 0 0", "t.script:1: place Player at coinsLabel: 2 objects match the path \"coinsLabel\"")]
    [InlineData("expect active Shop/coinsLabel", "t.script:1: expect active Shop/coinsLabel: no object matches the path \"Shop/coinsLabel\"")]
    [InlineData("set-setting coins float 50\nexpect setting coins 50\nexpect setting coins 50.0")]
    [InlineData("set-setting n int 3\nexpect setting n 4", "t.script:2: expect setting n 4: expected n = 4, found 3 (int)")]
    [InlineData("set-setting name string Hello world\nexpect setting name Hello world")]
    [InlineData("expect setting missing", null)]
    [InlineData("set-setting e string\nexpect setting e", "t.script:2: expect setting e: expected no key e, found \"\" (string)")]
    [InlineData("set-setting e string\nexpect setting e string\nset-setting n int 3\nexpect setting n int 3\nset-setting f float 0.5\nexpect setting f float 0.50")]
    [InlineData("expect setting e string", "t.script:1: expect setting e string: expected e = \"\" (string), found no such key")]
    [InlineData("set-setting n int 3\nexpect setting n float 3", "t.script:2: expect setting n float 3: expected n = 3 (float), found 3 (int)")]
    [InlineData("set-setting s string 3\nexpect setting s int 3", "t.script:2: expect setting s int 3: expected s = 3 (int), found \"3\" (string)")]
    [InlineData("expect setting n int three", "t.script:1: expect setting n int three: \"three\" is not a whole number")]
    [InlineData("set-setting f float 1e40", "t.script:1: set-setting f float 1e40: \"1e40\" is out of range for a float (at most 3.4028235E+38 either way)")]
    [InlineData("set-setting f float 1e-50", "t.script:1: set-setting f float 1e-50: \"1e-50\" is too close to zero for a float (it would be stored as 0)")]
    [InlineData("set-setting f float NaN", "t.script:1: set-setting f float NaN: \"NaN\" is not a finite number")]
    [InlineData("set-setting n int 3000000000", "t.script:1: set-setting n int 3000000000: \"3000000000\" is out of range for an int (-2147483648 to 2147483647)")]
    [InlineData("wait NaN", "t.script:1: wait NaN: expected seconds as a finite number, found \"NaN\"")]
    [InlineData("wait Infinity", "t.script:1: wait Infinity: expected seconds as a finite number, found \"Infinity\"")]
    [InlineData("place Player NaN 0 0", "t.script:1: place Player NaN 0 0: expected x as a finite number, found \"NaN\"")]
    [InlineData("place Player 0 1e39 0", "t.script:1: place Player 0 1e39 0: expected y as a finite number, found \"1e39\"")]
    [InlineData("expect rotation Stand 0 90 0\nexpect rotation Doll 10 90 0\nexpect rotation Player 0 0 0")]
    [InlineData("expect rotation Stand 0 90.05 0", "t.script:1: expect rotation Stand 0 90.05 0: expected Stand turned (0, 90.05, 0) degrees, found (0, 90, 0)")]
    [InlineData("expect rotation Doll 10 0 0", "t.script:1: expect rotation Doll 10 0 0: expected Stand/Doll turned (10, 0, 0) degrees, found (10, 90, 0)")]
    [InlineData("deactivate Catalogue0\nexpect inactive Catalogue0/coinsLabel\nactivate Catalogue1/coinsLabel\nexpect active Catalogue1/coinsLabel")]
    [InlineData("expect absent Nobody\nexpect absent Shop/Player")]
    [InlineData("expect absent coinsLabel", "t.script:1: expect absent coinsLabel: expected no object at \"coinsLabel\", found several")]
    [InlineData("expect absent Catalogue1/coinsLabel", "t.script:1: expect absent Catalogue1/coinsLabel: expected no object at \"Catalogue1/coinsLabel\", found one")]
    [InlineData("activate Nobody", "t.script:1: activate Nobody: no object matches the path \"Nobody\"")]
    [InlineData("# only a comment\n\n   ")]
    [InlineData("frames two", "t.script:1: frames two: expected a number of frames as a whole number, found \"two\"")]
    [InlineData("fly away", "t.script:1: fly away: unknown command \"fly\"")]
    [InlineData("expect scene Elsewhere", "t.script:1: expect scene Elsewhere: expected scene Elsewhere, found Test")]
    public void Scripts_run_their_lines_and_stop_at_the_first_failure(string script, string? failure = null)
    {
        var (code, errors, _) = Run(script);
        Assert.Equal(failure is null ? 0 : 1, code);
        // Compares the whole output, so a script that carried on after its first failing line and
        // reported another would be caught.
        Assert.Equal(failure ?? "", errors);
    }

    /// <summary>
    /// Names are matched without regard to case, and the doubled space in "LEFT  Shift" counts as
    /// one.
    /// </summary>
    [Theory]
    [InlineData("W", "w")]
    [InlineData("Escape", "escape")]
    [InlineData("LEFT  Shift", "left shift")]
    public void Key_names_match_in_any_case(string typed, string held)
    {
        // The key is never released by the script, so it must still be held once the extra frame
        // has run and the script has ended.
        var (code, _, world) = Run("key down " + typed + "\nframes 1");
        Assert.Equal(0, code);
        Assert.True(world.Engine.Input.IsHeld(held));
    }

    [Fact]
    public void An_unknown_key_name_is_an_error_that_lists_the_known_ones()
    {
        var (code, errors, _) = Run("key press escpae");
        Assert.Equal(1, code);
        // Only the start of the key list is compared, so keys can be added further along without
        // breaking the test, while the next check makes sure the intended name is offered.
        Assert.StartsWith("t.script:1: key press escpae: no key is named \"escpae\"; the keys are a, b, c", errors);
        Assert.Contains("escape", errors);
    }

    [Fact]
    public void Key_press_holds_for_one_frame_and_releases_in_the_next_and_wait_counts_game_seconds()
    {
        // The wait keeps the script alive over many frames, giving the pressed key time to be
        // released without a "key up" line.
        var (code, _, world) = Run("key press escape\nwait 0.5");
        Assert.Equal(0, code);
        Assert.False(world.Engine.Input.IsHeld("escape"));
        // The wait may not end early, and the narrow margin above 0.5 allows only for the frame in
        // which it runs out and the few around it.
        Assert.InRange(world.Engine.GameTime, 0.5, 0.55);
    }
}
