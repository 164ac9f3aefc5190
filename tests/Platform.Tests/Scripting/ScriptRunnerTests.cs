using Showcase.Platform.Hosting;
using Showcase.Platform.Scripting;

namespace Showcase.Platform.Tests.Scripting;

public sealed class ScriptRunnerTests
{
    private const string Scene = """
    { "objects": [
      { "name": "Shop", "children": [ { "name": "Catalogue0", "children": [ { "name": "coinsLabel" } ] },
                                      { "name": "Catalogue1", "children": [ { "name": "coinsLabel", "active": false } ] } ] },
      { "name": "Player", "position": [1, 0, 2] }
    ] }
    """;

    private static (int Code, string Errors, HeadlessWorld World) Run(string script)
    {
        var world = TestRegistry.World();
        world.Run(Scene);
        var errors = new StringWriter();
        var runner = new ScriptRunner("t.script", script, new ScriptContext(world.Engine, world.LogSink), new ScriptCommands()) { Errors = errors };
        for (int frame = 0; frame < 10_000; frame++)
        {
            if (runner.BeforeFrame() is { } code)
                return (code, errors.ToString().Trim(), world);
            world.Frame();
        }

        throw new InvalidOperationException("script did not end");
    }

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
    [InlineData("# only a comment\n\n   ")]
    [InlineData("frames two", "t.script:1: frames two: expected a number of frames as a whole number, found \"two\"")]
    [InlineData("fly away", "t.script:1: fly away: unknown command \"fly\"")]
    [InlineData("expect scene Elsewhere", "t.script:1: expect scene Elsewhere: expected scene Elsewhere, found Test")]
    public void Scripts_run_their_lines_and_stop_at_the_first_failure(string script, string? failure = null)
    {
        var (code, errors, _) = Run(script);
        Assert.Equal(failure is null ? 0 : 1, code);
        Assert.Equal(failure ?? "", errors);
    }

    [Fact]
    public void Key_press_holds_for_one_frame_and_releases_in_the_next_and_wait_counts_game_seconds()
    {
        var (code, _, world) = Run("key press escape\nwait 0.5");
        Assert.Equal(0, code);
        Assert.False(world.Engine.Input.IsHeld("escape"));
        Assert.InRange(world.Engine.GameTime, 0.5, 0.55);
    }
}
