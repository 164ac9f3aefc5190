/*
 * Exercises the random-play soak at two levels: whole runs of the game through MonkeyRun, and the
 * driver, watch and shortener on tiny worlds or plain lists. A run hands back its actions as lines
 * of script, and such lists are what the tests compare between seeds, replay, feed to a driver and
 * cut down. A fault ends a run and carries a kind, a message and a frame. The private Faulty
 * component supplies faults on demand, one for each of two keys.
 */
using Showcase.Desktop.Cli;
using Showcase.Desktop.Soak;
using Showcase.Platform.Components;
using Showcase.Platform.Hosting;
using Showcase.Platform.Scripting;

namespace Showcase.Desktop.Tests.Suites;

public sealed class MonkeyTests
{
    /// <summary>The short form of the soak: the real game from its start scene, every check on, the heap compared from frame 10,000.</summary>
    [Fact]
    public void Twenty_thousand_frames_of_random_play_end_without_a_fault()
    {
        var result = MonkeyRun.Play(seed: 1, frames: 20_000, new RunOptions { Headless = true });
        Assert.NotNull(result);
        Assert.Null(result.Fault);
        // The run may go past the frames asked for by up to 1,000, but it must not stop short.
        Assert.InRange(result.Frames, 20_000, 21_000);
        Assert.NotNull(result.HeapEnd);
        Assert.True(result.Scenes > 10, $"the monkey saw only {result.Scenes} scenes");
    }

    [Fact]
    public void A_seed_plays_the_same_actions_every_time_and_another_seed_others()
    {
        var options = new RunOptions { Headless = true };
        var first = MonkeyRun.Play(7, 1500, options)!;
        var again = MonkeyRun.Play(7, 1500, options)!;
        var other = MonkeyRun.Play(8, 1500, options)!;
        Assert.Equal(first.Actions, again.Actions);
        Assert.NotEqual(first.Actions, other.Actions);
        // The recorded actions are a script that replays the run without a fault.
        Assert.Null(MonkeyRun.Replay(first.Actions));
    }

    /// <summary>
    /// Each row reaches a fault by another way: an exception thrown in a component, a position that
    /// turns to NaN without any exception, and a press on an object the scene does not have.
    /// </summary>
    [Theory]
    [InlineData("key press e\nframes 1\n", "warning", "InvalidOperationException stopped Faulty.frame")]
    [InlineData("key press n\nframes 1\n", "not finite", "Thing in scene Test: position <NaN")]
    [InlineData("press Nowhere\nframes 1\n", "refused", "Nowhere")]
    public void A_fault_stops_the_run_at_its_frame_and_says_what_it_was(string action, string kind, string text)
    {
        var world = new HeadlessWorld(PlatformComponents.Register(new ComponentRegistry()).Register<Faulty>());
        var watch = new MonkeyWatch();
        // The watch joins the log before the scene runs, so no message of the run comes too early
        // for it.
        world.Log.Add(watch);
        world.Run("""{ "objects": [ { "name": "Thing", "components": [ { "type": "Faulty" } ] } ] }""");
        var driver = MonkeyDriver.Replaying(world.Engine, world.LogSink, watch, new ScriptCommands(), ["frames 5\n", action, "frames 5\n"]);
        // A null from BeforeFrame means play on; anything else ends the loop, and the checks below
        // then tell a fault from a script that merely ran out.
        while (driver.BeforeFrame() is null)
            world.Frame();

        Assert.NotNull(driver.Fault);
        Assert.Equal(kind, driver.Fault.Kind);
        Assert.Contains(text, driver.Fault.Message, StringComparison.Ordinal);
        // The opening frames and the faulty action count; the closing frames 5 is never begun,
        // which shows that the run stopped at the fault.
        Assert.Equal(2, driver.ActionCount);
    }

    [Fact]
    public void A_stored_float_that_is_not_finite_is_a_fault()
    {
        var world = new HeadlessWorld(PlatformComponents.Register(new ComponentRegistry()));
        var watch = new MonkeyWatch();
        // A finite value goes first, to show that a stored float is not a fault in itself.
        world.Settings.WriteFloat("Coins", 3f);
        watch.CheckStore(world.Settings);
        Assert.Null(watch.Fault);
        world.Settings.WriteFloat("Coins", float.NaN);
        watch.CheckStore(world.Settings);
        Assert.Equal("not finite", watch.Fault?.Kind);
    }

    [Fact]
    public void A_replay_keeps_only_the_actions_the_fault_needs()
    {
        // The filler lines all differ (frames 1 to frames 40), so the comparison at the end shows
        // exactly which actions were kept.
        var actions = Enumerable.Range(0, 40).Select(i => $"frames {i + 1}\n").ToList();
        actions[11] = "key down e\n";
        actions[30] = "key press n\n";
        var fault = new MonkeyFault("warning", "boom at 12", 99);
        int replays = 0;
        MonkeyFault? Replay(IReadOnlyList<string> candidate)
        {
            replays++;
            // The replayed fault has another number in its message and another frame (3 for 12, 5
            // for 99), so the shortener must know it as the same fault in spite of both.
            return candidate.Contains("key down e\n") && candidate.Contains("key press n\n") ? fault with { Message = "boom at 3", Frame = 5 } : null;
        }

        var shortest = MonkeyReplay.Shorten(actions, fault, Replay, TextWriter.Null);
        Assert.Equal(["key down e\n", "key press n\n"], shortest);
        // In real use a replay is a whole run, so the number of tries is bounded as well as the
        // result.
        Assert.InRange(replays, 1, 60);

        // A fault that a replay does not show again leaves the run whole.
        Assert.Equal(actions, MonkeyReplay.Shorten(actions, fault, _ => null, TextWriter.Null));
    }

    /// <summary>Throws when E is pressed; its object goes to NaN when N is pressed.</summary>
    private sealed class Faulty : BehaviourComponent
    {
        protected override void OnFrame()
        {
            if (Engine.Input.WasPressed("e"))
                throw new InvalidOperationException("pressed e");
            if (Engine.Input.WasPressed("n"))
                Object.LocalPosition = new System.Numerics.Vector3(float.NaN, 0, 0);
        }
    }
}
