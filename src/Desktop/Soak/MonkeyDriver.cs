using System.Globalization;
using Showcase.Platform.Ads;
using Showcase.Platform.Core;
using Showcase.Platform.Logging;
using Showcase.Platform.Scripting;

namespace Showcase.Desktop.Soak;

/// <summary>
/// Plays one engine with a stream of script snippets (the monkey's, or a replay's) and checks it
/// after every frame. The host calls <see cref="BeforeFrame"/> before each frame: null runs the
/// frame, a number ends the run (0 done, 1 a fault). Every action is handed to the recorder as it
/// starts: joined together they are a script that plays the same frames again. (The run keeps no
/// list of them itself, so that its own records do not show as a growing heap.)
/// </summary>
internal sealed class MonkeyDriver
{
    /// <summary>Where the heap is first measured; the last measurement must stay within <see cref="HeapGrowthAllowed"/> of it.</summary>
    public const long HeapBaselineFrame = 10_000;

    public const double HeapGrowthAllowed = 0.10;

    // Both heap readings are taken in the same scene after it has settled, so that they compare, and
    // after a round of every scene: what a scene caches when it first opens then counts in both, and
    // a run that happened to open fewer scenes before the first reading does not read as growth.
    private const string SettleScene = "1_SchoolGymWhiteRed";
    private readonly string settle;

    private readonly Engine engine;
    private readonly Func<Engine, string>? next;
    private readonly IReadOnlyList<string>? fixedActions;
    private readonly long frames;
    private readonly ScriptContext context;
    private readonly ScriptCommands commands;
    private readonly StringWriter errors = new();
    private readonly Action<string> record;
    private int replayed;
    private ScriptRunner? runner;
    private HeapPhase heap;
    private bool checkHeap;

    private MonkeyDriver(Engine engine, MemoryLogSink lines, Func<Engine, string>? next, IReadOnlyList<string>? fixedActions, long frames, MonkeyWatch watch, ScriptCommands commands, Action<string> record)
    {
        this.record = record;
        this.engine = engine;
        this.next = next;
        this.fixedActions = fixedActions;
        this.frames = frames;
        this.commands = commands;
        Watch = watch;
        context = new ScriptContext(engine, lines);
        checkHeap = next is not null && frames > HeapBaselineFrame;
        settle = SettleText(engine);
    }

    private static string SettleText(Engine engine)
    {
        var text = new System.Text.StringBuilder("ads close\n");
        foreach (string name in engine.Scenes.Registry.Names)
            text.Append("load ").Append(name).Append("\nframes 5\n");
        return text.Append("load ").Append(SettleScene).Append("\nframes 60\n").ToString();
    }

    private enum HeapPhase
    {
        Playing,
        SettlingForBaseline,
        Measured,
        SettlingForEnd,
        Done,
    }

    /// <summary>Actions started so far.</summary>
    public int ActionCount { get; private set; }

    public MonkeyWatch Watch { get; }

    /// <summary>Frames run so far.</summary>
    public long Frame { get; private set; }

    public long? HeapBaseline { get; private set; }

    public long? HeapEnd { get; private set; }

    public MonkeyFault? Fault => Watch.Fault;

    /// <summary>A monkey's run: new actions from <paramref name="next"/> until <paramref name="frames"/> frames have run.</summary>
    public static MonkeyDriver Playing(Engine engine, MemoryLogSink lines, MonkeyWatch watch, ScriptCommands commands, Func<Engine, string> next, long frames, Action<string> record) =>
        new(engine, lines, next, null, frames, watch, commands, record);

    /// <summary>A replay of recorded actions, with the same checks but no heap reading.</summary>
    public static MonkeyDriver Replaying(Engine engine, MemoryLogSink lines, MonkeyWatch watch, ScriptCommands commands, IReadOnlyList<string> actions) =>
        new(engine, lines, null, actions, long.MaxValue, watch, commands, _ => { });

    public int? BeforeFrame()
    {
        if (Frame > 0)
            Watch.AfterFrame(engine);
        if (Fault is not null)
            return 1;
        if (engine.QuitRequested)
        {
            Watch.Fail(new MonkeyFault("quit", "the game asked to quit", Frame));
            return 1;
        }

        while (true)
        {
            if (runner is null)
            {
                string? text = NextAction();
                if (text is null)
                    return 0;
                ActionCount++;
                record(text);
                runner = new ScriptRunner("monkey", text, context, commands) { Errors = errors };
            }

            if (runner.BeforeFrame() is not { } code)
            {
                Frame++;
                Watch.Frame = Frame;
                return null;
            }

            runner = null;
            if (code != 0)
            {
                Watch.Fail(new MonkeyFault("refused", errors.ToString().Trim(), Frame));
                return 1;
            }

            if (!AfterAction())
                return 1;
        }
    }

    private string? NextAction()
    {
        if (fixedActions is not null)
            return replayed < fixedActions.Count ? fixedActions[replayed++] : null;
        bool baselineDue = checkHeap && heap == HeapPhase.Playing && Frame >= HeapBaselineFrame;
        bool endDue = Frame >= frames && checkHeap && heap == HeapPhase.Measured;
        // The settling load may not cut a showing video short: a player could not leave it either.
        if ((baselineDue || endDue) && engine.System<VideoAdsService>() is { Showing: true })
            return "ads video result finished\n";
        if (baselineDue)
        {
            heap = HeapPhase.SettlingForBaseline;
            return settle;
        }

        if (Frame >= frames)
        {
            if (!endDue)
                return null;
            heap = HeapPhase.SettlingForEnd;
            return settle;
        }

        return next!(engine);
    }

    /// <summary>Takes a heap reading once a settling action has run; false when the heap grew too much.</summary>
    private bool AfterAction()
    {
        if (heap == HeapPhase.SettlingForBaseline)
        {
            HeapBaseline = MeasureHeap();
            heap = HeapPhase.Measured;
        }
        else if (heap == HeapPhase.SettlingForEnd)
        {
            HeapEnd = MeasureHeap();
            heap = HeapPhase.Done;
            double growth = ((double)HeapEnd.Value / HeapBaseline!.Value) - 1;
            if (growth > HeapGrowthAllowed)
            {
                Watch.Fail(new MonkeyFault("memory", string.Create(CultureInfo.InvariantCulture,
                    $"the managed heap grew {growth:P1} from frame {HeapBaselineFrame} ({HeapBaseline.Value / 1024} KiB) to the end ({HeapEnd.Value / 1024} KiB)"), Frame));
                return false;
            }
        }

        return true;
    }

    private static long MeasureHeap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
