namespace Showcase.Platform.Scripting;

/// <summary>
/// Drives a running game from a script, one command a line (<c>#</c> starts a comment). The host
/// calls <see cref="BeforeFrame"/> before every frame; commands run until one lets frames pass.
/// A failed expectation or a bad line stops the run with exit code 1 and one line naming the
/// script line and what was found; the end of the script stops it with 0. A game that quits
/// before the last line ran fails the run naming the first line left, unless the script said
/// <c>expect quit</c>; a script that expects the quit and reaches its end waits a few seconds for it.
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
    private double quitDeadline = double.NaN;

    /// <summary>How long, in game seconds, a script that expects the quit waits for it after its last line.</summary>
    public const double QuitWaitSeconds = 5;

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
            if (context.Engine.QuitRequested)
                return End(Finish(quit: true));
            var line = lines[next++];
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
                return End(1);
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

        if (context.QuitExpectedAt is { } expected && !context.Engine.QuitRequested)
        {
            if (double.IsNaN(quitDeadline))
                quitDeadline = context.Engine.GameTime + QuitWaitSeconds;
            if (context.Engine.GameTime < quitDeadline)
                return null;
            Errors.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{expected.File}:{expected.LineNumber}: {expected.Text}: the game did not quit within {QuitWaitSeconds} s of the script's end"));
            return End(1);
        }

        return End(0);
    }

    /// <summary>True once the script has given its exit code (its end, or a failure).</summary>
    public bool Ended { get; private set; }

    /// <summary>
    /// For the host, when the run stops without the script having ended: the exit code. A quit
    /// (the game's or the window's) that leaves lines unrun fails naming the first of them, unless
    /// the script expects the quit; a frame limit ends the run as asked.
    /// </summary>
    public int Finish(bool quit)
    {
        if (Ended)
            return 0;
        Ended = true;
        if (!quit || next >= lines.Count || context.QuitExpectedAt is not null)
            return 0;
        var line = lines[next];
        Errors.WriteLine($"{line.File}:{line.LineNumber}: {line.Text}: the game quit before this line ran (say \"expect quit\" earlier if the quit is meant)");
        return 1;
    }

    private int End(int code)
    {
        Ended = true;
        return code;
    }
}
