/*
 * Checks that the scene's lists of live components give the same frame as a plain walk over all
 * components. Build makes two equal worlds from one seed, and Shuffler components switch random
 * objects and components on and off from inside their callbacks. One world is driven by the
 * engine, the other by WalkEveryComponent, and the two journals must match entry for entry. A
 * second test follows one live list through activation, disabling, removal and addition.
 */
using Showcase.Platform.Components;
using Showcase.Platform.Hosting;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Tests.Core;

/// <summary>Switches objects and components at random from its callbacks, and notes every callback.</summary>
public sealed class Shuffler : BehaviourComponent
{
    public string Label = "";
    public int Seed;
    public List<string>? Journal;
    private Random? random;

    protected override void OnFirstFrame() => Act("first");

    protected override void OnFrame() => Act("frame");

    private void Act(string what)
    {
        Journal?.Add($"{Label}:{what}");
        // Created on first use because Seed is filled in only after construction.
        random ??= new Random(Seed);
        var objects = Object.Scene!.Objects;
        // The draws depend on the seed and the object count alone, so equal worlds make equal
        // choices as long as their callbacks run in the same order; one difference in order soon
        // spreads through the journal.
        var target = objects[random.Next(objects.Count)];
        // Draws 3 to 5 match no case, so about half of the calls change nothing.
        switch (random.Next(6))
        {
            case 0:
                target.Activate();
                break;
            case 1:
                target.Deactivate();
                break;
            case 2 when target.Components.Count > 0:
                target.Components[random.Next(target.Components.Count)].Enabled ^= true;
                break;
        }
    }
}

/// <summary>Has first-frame work only.</summary>
public sealed class Starter : BehaviourComponent
{
    public string Label = "";
    public List<string>? Journal;

    protected override void OnFirstFrame() => Journal?.Add($"{Label}:first");
}

public sealed class LiveWalkTests
{
    // The walk over every component the live lists replace, kept here as the statement of what a frame does.
    private static void WalkEveryComponent(Scene scene)
    {
        var components = scene.Components;
        // Taken once for both passes, so a component added during the walk would wait for the next
        // frame.
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            // IsLive is read when the component is reached, so one switched off by an earlier
            // callback is skipped and one switched on further down the list still runs in this
            // pass.
            if (c.FirstFrameDone || !c.IsLive)
                continue;
            // Marked before the call, so the component already counts as started while its
            // callback runs.
            c.FirstFrameDone = true;
            c.RunFirstFrame();
        }

        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            // A component switched on during this pass without having had its first-frame work is
            // passed over; it gets both kinds of work in the next frame if still live.
            if (c.FirstFrameDone && c.IsLive)
                c.RunFrame();
        }
    }

    private static (HeadlessWorld World, List<string> Journal) Build(int seed)
    {
        // Groups of a parent and two children, some of them off, with two shufflers and a starter each.
        var json = new System.Text.StringBuilder("{ \"objects\": [");
        // Groups 1, 4 and 7 start off, as does the second child of each odd group; the second
        // shuffler of every second child starts disabled.
        for (int g = 0; g < 8; g++)
        {
            // The seed formulas keep the shufflers of one world apart: for seed 1, group 2, child
            // 1 they give 102 for the group, then 171 and 1021 for the child.
            json.Append(g > 0 ? "," : "").Append($$"""{ "name": "G{{g}}", "active": {{(g % 3 != 1 ? "true" : "false")}}, "components": [ { "type": "Shuffler", "Label": "g{{g}}", "Seed": {{(seed * 100) + g}} } ], "children": [""");
            for (int k = 0; k < 2; k++)
            {
                json.Append(k > 0 ? "," : "").Append($$"""
                    { "name": "K{{g}}{{k}}", "active": {{(k == 0 || g % 2 == 0 ? "true" : "false")}}, "components": [
                      { "type": "Shuffler", "Label": "k{{g}}{{k}}a", "Seed": {{(seed * 100) + (g * 10) + k + 50}} },
                      { "type": "Starter", "Label": "k{{g}}{{k}}s" },
                      { "type": "Shuffler", "Label": "k{{g}}{{k}}b", "Seed": {{(seed * 1000) + (g * 10) + k}}, "enabled": {{(k == 1 ? "false" : "true")}} } ] }
                    """);
            }

            json.Append("] }");
        }

        var world = new HeadlessWorld(TestRegistry.Create().Register<Shuffler>().Register<Starter>());
        var scene = world.Run(json.Append("] }").ToString());
        var journal = new List<string>();
        // JSON cannot hand over a shared list, so the journal is set here, before any frame has
        // run.
        foreach (var c in scene.Components)
        {
            if (c is Shuffler s)
                s.Journal = journal;
            else if (c is Starter st)
                st.Journal = journal;
        }

        return (world, journal);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Walking_the_live_lists_runs_what_a_walk_over_every_component_runs(int seed)
    {
        var (live, liveJournal) = Build(seed);
        var (every, everyJournal) = Build(seed);
        for (int frame = 0; frame < 150; frame++)
        {
            // Runs only the component passes, which are the part that WalkEveryComponent mirrors.
            live.Engine.RunComponents(live.Scene!);
            WalkEveryComponent(every.Scene!);
            // Marks the end of the frame, so work that slips into a neighbouring frame makes the
            // journals differ.
            liveJournal.Add("--");
            everyJournal.Add("--");
        }

        Assert.Equal(everyJournal, liveJournal);
        Assert.Contains("k01s:first", everyJournal); // the table reaches components that start switched off
    }

    [Fact]
    public void Live_lists_follow_activation_enabling_and_removal_in_scene_order()
    {
        var world = TestRegistry.World();
        world.Run("""
        { "objects": [
          { "name": "A", "components": [ { "type": "Recorder", "Label": "a" } ] },
          { "name": "B", "active": false, "children": [ { "name": "C", "components": [ { "type": "Recorder", "Label": "c" }, { "type": "BoxCollider" } ] } ] },
          { "name": "D", "components": [ { "type": "Recorder", "Label": "d" }, { "type": "BoxCollider" } ] }
        ] }
        """);
        var scene = world.Scene!;
        var recorders = scene.Live<Recorder>();
        // Reads the list obtained once above, so each check below also shows that this same
        // instance is kept up to date.
        string Labels() => string.Join(",", recorders.Select(r => r.Label));

        Assert.Equal("a,d", Labels());
        Assert.Same(recorders, scene.Live<Recorder>());
        world.Find("B").Activate();
        // C takes its place between A and D by scene order, not at the end by time of activation.
        Assert.Equal("a,c,d", Labels());
        world.Component<Recorder>("A").Enabled = false;
        Assert.Equal("c,d", Labels());
        scene.Remove(world.Find("D"));
        Assert.Equal("c", Labels());
        world.Find("B").AddComponent(new Recorder { Label = "b" });
        Assert.Equal("c,b", Labels()); // a component added later comes after the ones loaded
        // The two are the recorders c and b; A's is disabled and D's has left the scene.
        Assert.Equal(2, scene.LiveWithFrameWork); // the live collider has no per-frame work
    }
}
