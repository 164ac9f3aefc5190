/*
 * Drives a script file against a game world, one script step before each frame, and passes when it
 * ends with code 0.
 */
using Showcase.Platform.Scripting;

namespace Showcase.Game.Tests.Roster;

public sealed class RosterScriptTests
{
    [Fact]
    public void Leaving_the_selection_keeps_the_first_variant_and_the_last_choice_shows_in_the_preview()
    {
        var world = GameWorld.Create();
        var errors = new StringWriter();
        string path = Path.Combine(AppContext.BaseDirectory, "scripts", "roster.script");
        var runner = new ScriptRunner("roster.script", File.ReadAllText(path), new ScriptContext(world.Engine, world.LogSink), new ScriptCommands()) { Errors = errors };
        int? code = null;
        // A script that never ends leaves code null after 1000 turns, and null == 0 is false, so
        // the test fails.
        for (int i = 0; i < 1000 && code is null; i++)
        {
            code = runner.BeforeFrame();
            if (code is null)
                world.Frame();
        }

        Assert.True(code == 0, errors.ToString());
    }
}
