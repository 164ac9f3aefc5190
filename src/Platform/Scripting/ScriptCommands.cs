/*
 * Maps each verb to its handler and usage text; ScriptRunner looks up a line's first word here to
 * find what to run.
 */
namespace Showcase.Platform.Scripting;

public delegate ScriptStep ScriptCommand(ScriptContext context, ScriptLine line);

/// <summary>The verbs a script may use. The core ones are built in; subsystems and hosts add theirs.</summary>
public sealed class ScriptCommands
{
    private readonly Dictionary<string, (ScriptCommand Command, string Usage)> commands = new(StringComparer.Ordinal);

    public ScriptCommands()
    {
        // Must come first: later sets fetch its `expect` and wrap it, and throw if it is missing.
        CoreScriptCommands.AddTo(this);
        UiScriptCommands.AddTo(this);
        AdsScriptCommands.AddTo(this);
        AnimationScriptCommands.AddTo(this);
        VideoAdsScriptCommands.AddTo(this);
    }

    /// <summary>
    /// Adding a known verb replaces both handler and usage.
    /// </summary>
    public void Add(string verb, string usage, ScriptCommand command) => commands[verb] = (command, usage);

    public bool TryGet(string verb, out ScriptCommand command)
    {
        bool found = commands.TryGetValue(verb, out var entry);
        command = entry.Command;
        return found;
    }

    public IEnumerable<string> Usages => commands.Values.Select(c => c.Usage).Order(StringComparer.Ordinal);
}
