using Showcase.Platform.Components;
using Showcase.Platform.Core;

namespace Showcase.Platform.Timing;

/// <summary>
/// Delayed calls and timed sequences (frame step 6). A delayed call of d seconds runs on the first
/// frame at which at least d game seconds have passed since the frame that asked for it; anything
/// scheduled while the due ones run waits for a later frame. Both end with their component.
/// </summary>
public sealed class Scheduler
{
    // Tolerates the rounding of summed frame times: 60 frames of 1/60 s count as one second.
    private const double Tolerance = 1e-9;

    private readonly Engine engine;
    private readonly List<DelayedCall> calls = [];
    private readonly List<Sequence> sequences = [];

    internal Scheduler(Engine engine) => this.engine = engine;

    public int PendingCalls => calls.Count;

    public int RunningSequences => sequences.Count;

    public void ScheduleCall(BehaviourComponent component, string operation, float seconds)
    {
        var op = engine.Components.Of(component.GetType()).DelayedCall(operation);
        if (op is null || op.ArgumentType is not null)
        {
            engine.Log.Warn($"delayed call to unknown operation \"{operation}\" of {component.GetType().Name} on {component.Object.Path}");
            return;
        }

        calls.Add(new DelayedCall(component, op, engine.GameTime + seconds));
    }

    /// <summary>Runs the sequence up to its first wait now, then step by step as its waits come due.</summary>
    public void RunSequence(BehaviourComponent component, IEnumerator<Wait> steps)
    {
        var sequence = new Sequence(component, steps);
        if (Advance(ref sequence))
            sequences.Add(sequence);
    }

    internal void RunDue()
    {
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = calls[i];
            if (IsGone(call.Component))
            {
                call.Done = true;
            }
            else if (engine.GameTime + Tolerance >= call.Due)
            {
                call.Done = true;
                engine.Guard(call.Component, call.Operation.Name, call.Operation, null);
            }

            calls[i] = call;
        }

        Compact(calls, count, static c => c.Done);

        count = sequences.Count;
        for (int i = 0; i < count; i++)
        {
            var s = sequences[i];
            if (IsGone(s.Component))
            {
                s.Done = true;
                Abandon(s);
            }
            else if (IsDue(s) && !Advance(ref s))
            {
                s.Done = true;
            }
            sequences[i] = s;
        }

        Compact(sequences, count, static s => s.Done);
    }

    internal void Clear()
    {
        calls.Clear();
        for (int i = 0; i < sequences.Count; i++)
            Abandon(sequences[i]);
        sequences.Clear();
    }

    // A sequence cut short still runs its finally blocks, as a using or try in it expects.
    private void Abandon(in Sequence s)
    {
        try
        {
            s.Steps.Dispose();
        }
        catch (Exception e)
        {
            engine.ReportFailure(s.Component, "timed sequence", e);
        }
    }

    private static bool IsGone(BehaviourComponent component) => !component.HasEngine || component.Object.IsRemoved;

    private bool IsDue(in Sequence s) => s.Kind switch
    {
        WaitKind.NextFrame => engine.FrameNumber > s.Frame,
        WaitKind.GameSeconds => engine.GameTime + Tolerance >= s.Due,
        _ => engine.RealTime + Tolerance >= s.Due,
    };

    private bool Advance(ref Sequence s)
    {
        bool more;
        try
        {
            more = s.Steps.MoveNext();
        }
        catch (Exception e)
        {
            engine.ReportFailure(s.Component, "timed sequence", e);
            return false;
        }

        if (!more)
            return false;
        var wait = s.Steps.Current;
        s.Kind = wait.Kind;
        s.Frame = engine.FrameNumber;
        s.Due = wait.Kind == WaitKind.RealSeconds ? engine.RealTime + wait.Seconds : engine.GameTime + wait.Seconds;
        return true;
    }

    private static void Compact<T>(List<T> list, int examined, Func<T, bool> done)
    {
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            // Entries added during the pass (index >= examined) are kept for a later frame.
            if (read < examined && done(list[read]))
                continue;
            list[write++] = list[read];
        }

        if (write < list.Count)
            list.RemoveRange(write, list.Count - write);
    }

    private struct DelayedCall(BehaviourComponent component, OperationInfo operation, double due)
    {
        public readonly BehaviourComponent Component = component;
        public readonly OperationInfo Operation = operation;
        public readonly double Due = due;
        public bool Done;
    }

    private struct Sequence(BehaviourComponent component, IEnumerator<Wait> steps)
    {
        public readonly BehaviourComponent Component = component;
        public readonly IEnumerator<Wait> Steps = steps;
        public WaitKind Kind;
        public double Due;
        public long Frame;
        public bool Done;
    }
}
