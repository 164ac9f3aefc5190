/*
 * Runs script files from the scripts folder against a fresh headless world, letting the runner act
 * before each frame until it returns an exit code.
 */
using Showcase.Platform.Scripting;

namespace Showcase.Game.Tests.State;

/// <summary>Scripts of whole flows, run on the headless host with the shipped content.</summary>
public sealed class FlowScriptTests
{
    [Theory]
    [InlineData("tabs.script")]
    [InlineData("swaps.script")]
    public void The_flow_script_runs_to_its_end(string name)
    {
        var world = GameWorld.Create();
        var errors = new StringWriter();
        string path = Path.Combine(AppContext.BaseDirectory, "scripts", name);
        var runner = new ScriptRunner(name, File.ReadAllText(path), new ScriptContext(world.Engine, world.LogSink), new ScriptCommands()) { Errors = errors };
        int? code = null;
        // A script still unfinished after 1000 turns leaves code null, which fails the assertion
        // below rather than looping forever.
        for (int i = 0; i < 1000 && code is null; i++)
        {
            code = runner.BeforeFrame();
            if (code is null)
                world.Frame();
        }

        Assert.True(code == 0, errors.ToString());
    }
}
