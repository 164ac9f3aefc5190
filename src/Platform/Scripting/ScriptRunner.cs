namespace Showcase.Platform.Scripting;

/// <summary>
/// Drives a running game from a script, one command a line (<c>#</c> starts a comment). The host
/// calls <see cref="BeforeFrame"/> before every frame; commands run until one lets frames pass.
/// A failed expectation or a bad line stops the run with exit code 1 and one line naming the
/// script line and what was found; the end of the script stops it with 0.
/// </summary>
public sealed class ScriptRunner
{
    private readonly List<ScriptLine> lines = [];
    private readonly ScriptContext context;
    private readonly ScriptCommands commands;
    private int next;
    private int framesLeft;
    private double waitUntil = double.NegativeInfinity;
    private Action? then;

    public ScriptRunner(string displayName, string text, ScriptContext context, ScriptCommands commands)
    {
        this.context = context;
        this.commands = commands;
        var raw = text.Split('\n');
        for (int i = 0; i < raw.Length; i++)
        {
            string content = raw[i];
            int hash = content.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
                content = content[..hash];
            if (content.Trim().Length > 0)
                lines.Add(new ScriptLine(displayName, i + 1, content));
        }
    }

    public TextWriter Errors { get; set; } = Console.Error;

    /// <summary>Null to run the next frame; otherwise the exit code the run ends with.</summary>
    public int? BeforeFrame()
    {
        if (framesLeft > 0)
        {
            framesLeft--;
            return null;
        }

        if (context.Engine.GameTime + 1e-9 < waitUntil)
            return null;
        waitUntil = double.NegativeInfinity;
        if (then is not null)
        {
            var action = then;
            then = null;
            action();
        }

        while (next < lines.Count)
        {
            var line = lines[next++];
            if (context.Engine.QuitRequested)
                return 0;
            ScriptStep step;
            try
            {
                if (!commands.TryGet(line.Verb, out var command))
                    throw new ScriptFailure($"unknown command \"{line.Verb}\"");
                step = command(context, line);
            }
            catch (ScriptFailure e)
            {
                Errors.WriteLine($"{line.File}:{line.LineNumber}: {line.Text}: {e.Message}");
                return 1;
            }

            then = step.Then;
            if (step.Frames > 0)
            {
                framesLeft = step.Frames - 1;
                return null;
            }

            if (step.Seconds > 0)
            {
                waitUntil = context.Engine.GameTime + step.Seconds;
                return null;
            }

            if (then is not null)
            {
                then();
                then = null;
            }
        }

        return 0;
    }
}
