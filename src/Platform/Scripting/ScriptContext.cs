using Showcase.Platform.Core;
using Showcase.Platform.Logging;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Scripting;

/// <summary>What a script command may touch: the engine, the log lines so far, and the objects of the running scene.</summary>
public sealed class ScriptContext
{
    public ScriptContext(Engine engine, MemoryLogSink log)
    {
        Engine = engine;
        Log = log;
    }

    public Engine Engine { get; }

    public MemoryLogSink Log { get; }

    /// <summary>The line of <c>expect quit</c>: from there on, the game quitting ends the script well.</summary>
    public ScriptLine? QuitExpectedAt { get; set; }

    /// <summary>Finds one object of the running scene by path, inactive objects included.</summary>
    public SceneObject Find(string path)
    {
        var scene = Engine.Scenes.Current ?? throw new ScriptFailure("no scene is running");
        return PathLookup.Find(scene.Roots, path, out var error) ?? throw new ScriptFailure(error!);
    }
}
