/*
 * Checks the scheduler's two services: delayed calls made by operation name, and sequences, which
 * are iterators that yield what they wait for. The tests step a headless world by chosen frame
 * lengths and look at the Recorder journal, at a Chain component's counter or at a list the
 * sequence writes to. Both services are tied to a component, and removing its object ends its
 * sequences.
 */
using Showcase.Platform.Components;
using Showcase.Platform.Timing;

namespace Showcase.Platform.Tests.Core;

public sealed class SchedulerTests
{
    private const string OneRecorder = """{ "objects": [ { "name": "R", "components": [ { "type": "Recorder", "Label": "r" } ] } ] }""";

    public SchedulerTests() => Recorder.Journal.Clear();

    [Theory]
    [InlineData(0.25, 0.2499, false)]
    [InlineData(0.25, 0.25, true)]
    [InlineData(0.25, 0.2501, true)]
    public void A_delayed_call_runs_on_the_first_frame_at_which_its_delay_has_passed(double delay, double elapsed, bool ran)
    {
        var world = TestRegistry.World();
        world.Run(OneRecorder);
        world.Frame();
        world.Component<Recorder>("R").Later((float)delay);
        world.Host.Frame((float)elapsed);
        Assert.Equal(ran, Recorder.Journal.Contains("r:ping"));
    }

    [Fact]
    public void Each_request_adds_a_call_and_sixty_frames_of_a_sixtieth_make_a_second()
    {
        var world = TestRegistry.World();
        world.Run(OneRecorder);
        world.Frame();
        var r = world.Component<Recorder>("R");
        r.Later(1);
        r.Later(1);
        // 59 sixtieths are about 0.983 s, still short of the delay of one second.
        world.Frames(59);
        Assert.DoesNotContain("r:ping", Recorder.Journal);
        world.Frame();
        // Two equal requests are not merged into one.
        Assert.Equal(2, Recorder.Journal.Count(e => e == "r:ping"));
    }

    [Fact]
    public void A_call_scheduled_by_a_due_call_waits_for_a_later_frame()
    {
        var world = TestRegistry.World();
        world.Run("""{ "objects": [ { "name": "C", "components": [ { "type": "Chain" } ] } ] }""");
        world.Frame();
        var chain = world.Component<Chain>("C");
        chain.Begin();
        world.Host.Frame(0.1f);
        // Step ran once and scheduled itself again with no delay, so the new call was due at once
        // but had to wait; run in the same frame, such a chain would never end.
        Assert.Equal(1, chain.Runs);
        world.Host.Frame(0.1f);
        Assert.Equal(2, chain.Runs);
    }

    [Fact]
    public void An_unknown_operation_name_is_logged()
    {
        var world = TestRegistry.World();
        world.Run(OneRecorder);
        world.Engine.Scheduler.ScheduleCall(world.Component<Recorder>("R"), "Nope", 1);
        // Logged when the call is scheduled, with no frame needed.
        Assert.True(world.LogSink.Contains("delayed call to unknown operation \"Nope\""));
    }

    [Fact]
    public void Sequences_wait_on_the_game_or_the_real_clock_and_end_with_their_component()
    {
        var world = TestRegistry.World();
        world.Run(OneRecorder);
        var r = world.Component<Recorder>("R");
        var steps = new List<string>();
        world.Engine.Scheduler.RunSequence(r, Steps(steps));
        // The sequence runs up to its first yield inside RunSequence, before any frame.
        Assert.Equal(["start"], steps);
        world.Host.Frame(0.4f);
        Assert.Equal(["start"], steps);
        world.Host.Frame(0.1f);
        Assert.Equal(["start", "half a second"], steps);
        world.Engine.RunFrame(0f, 1f); // real time passes, game time does not
        Assert.Equal(["start", "half a second", "a real second"], steps);
        world.Frame();
        // The fourth entry is "next frame"; the sequence now stands in its endless loop.
        Assert.Equal(4, steps.Count);

        world.Engine.Scenes.Current!.Remove(world.Find("R"));
        world.Frame();
        world.Frames(5);
        // Had the sequence gone on, each further frame could have added an "again".
        Assert.Equal(4, steps.Count);
        Assert.Equal(0, world.Engine.Scheduler.RunningSequences);
    }

    [Fact]
    public void A_sequence_cut_short_by_its_component_going_runs_its_finally_blocks()
    {
        var world = TestRegistry.World();
        world.Run(OneRecorder);
        var steps = new List<string>();
        world.Engine.Scheduler.RunSequence(world.Component<Recorder>("R"), Guarded(steps));
        world.Frame();
        world.Scene!.Remove(world.Find("R"));
        // The cleanup is checked after one frame has followed the removal.
        world.Frame();
        Assert.Equal(["start", "cleaned up"], steps);
    }

    private static IEnumerator<Wait> Guarded(List<string> steps)
    {
        try
        {
            steps.Add("start");
            // The loop has no exit, so the finally block can run only when the suspended iterator
            // is disposed.
            while (true)
                yield return Wait.NextFrame;
        }
        finally
        {
            steps.Add("cleaned up");
        }
    }

    /// <summary>
    /// Goes through each kind of wait in turn and then loops for ever, so it cannot finish by
    /// itself and only the loss of its component ends it.
    /// </summary>
    private static IEnumerator<Wait> Steps(List<string> steps)
    {
        steps.Add("start");
        yield return Wait.GameSeconds(0.5);
        steps.Add("half a second");
        yield return Wait.RealSeconds(1);
        steps.Add("a real second");
        yield return Wait.NextFrame;
        steps.Add("next frame");
        while (true)
        {
            yield return Wait.NextFrame;
            steps.Add("again");
        }
    }
}

public sealed class Chain : BehaviourComponent
{
    public int Runs;

    /// <summary>
    /// Shorter than the 0.1 s frames of the test, so the first of them already makes the call due.
    /// </summary>
    public void Begin() => ScheduleCall(nameof(Step), 0.05f);

    public void Step()
    {
        Runs++;
        ScheduleCall(nameof(Step), 0f);
    }
}
