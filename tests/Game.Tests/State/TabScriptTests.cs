/*
 * Plays the tabs script against a fresh headless world: the runner acts before each frame, and its
 * exit code, with the collected error text as the message, decides the test.
 */
using Showcase.Platform.Scripting;

namespace Showcase.Game.Tests.State;

public sealed class TabScriptTests
{
    [Fact]
    public void The_scene_picker_opens_from_a_themed_scene_returns_and_opens_another()
    {
        var world = GameWorld.Create();
        var errors = new StringWriter();
        string path = Path.Combine(AppContext.BaseDirectory, "scripts", "tabs.script");
        var runner = new ScriptRunner("tabs.script", File.ReadAllText(path), new ScriptContext(world.Engine, world.LogSink), new ScriptCommands()) { Errors = errors };
        int? code = null;
        // 1000 turns without an exit code count as a failure, since code is then still null.
        for (int i = 0; i < 1000 && code is null; i++)
        {
            code = runner.BeforeFrame();
            if (code is null)
                world.Frame();
        }

        Assert.True(code == 0, errors.ToString());
    }
}
