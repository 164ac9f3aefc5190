/*
 * Runs one-line scripts against a scene with a playing, a silent and a missing ClipPlayer, and
 * checks the exit code and exact error text of "expect clip". A null failure in the data means the
 * script must pass with code 0 and print nothing.
 */
using Showcase.Platform.Scripting;

namespace Showcase.Platform.Tests.Scripting;

public sealed class ClipExpectationTests
{
    [Theory]
    [InlineData("expect clip Dancer idle", null)]
    [InlineData("expect clip Dancer walk", "t.script:1: expect clip Dancer walk: expected Dancer to play \"walk\", found \"idle\"")]
    [InlineData("expect clip Still idle", "t.script:1: expect clip Still idle: expected Still to play \"idle\", found no clip")]
    [InlineData("expect clip Plain idle", "t.script:1: expect clip Plain idle: Plain has no ClipPlayer")]
    [InlineData("expect scene Test", null)] // the other expectations still work
    public void Expect_clip_reads_the_clip_a_player_plays(string script, string? failure)
    {
        var world = TestRegistry.World();
        world.Run("""
        { "objects": [
          { "name": "Dancer", "components": [ { "type": "ClipPlayer", "DefaultClip": "idle" } ] },
          { "name": "Still", "components": [ { "type": "ClipPlayer", "PlayOnFirstFrame": false } ] },
          { "name": "Plain" }
        ] }
        """);
        // One frame runs before the script, so that Dancer's player can start its default clip,
        // while Still is told not to.
        world.Frame();
        var errors = new StringWriter();
        var runner = new ScriptRunner("t.script", script, new ScriptContext(world.Engine, world.LogSink), new ScriptCommands()) { Errors = errors };
        int? code = null;
        // BeforeFrame gives null while the script is unfinished. If it has not ended after ten
        // frames, code stays null and the comparison below fails instead of looping forever.
        for (int i = 0; i < 10 && code is null; i++)
        {
            code = runner.BeforeFrame();
            world.Frame();
        }

        Assert.Equal(failure is null ? 0 : 1, code);
        Assert.Equal(failure ?? "", errors.ToString().Trim());
    }
}
