/*
 * Checks when an object copied in the middle of a frame becomes part of the scene, and what may be
 * done to it until then. Build loads a scene in which Cloner copies a template on its first
 * OnFrame and, if the test's fields ask, removes or moves the copy straight away. Noter, Cloner
 * and the LateProbe system all write to one static journal, so the order of its entries is the
 * order of events in a frame. The tests run a frame or two, then compare the journal and the
 * copy's place in the tree.
 */
using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Core;
using Showcase.Platform.Hosting;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Tests.Core;

/// <summary>Notes its lifecycle (copies too: the journal is shared), and the watcher whether tag lookup finds a copy.</summary>
public sealed class Noter : BehaviourComponent
{
    public static readonly List<string> Journal = [];

    public string Label = "";

    protected override void OnAttached() => Journal.Add($"{Label}:attached");

    protected override void OnFirstFrame() => Journal.Add($"{Label}:first");

    protected override void OnFrame()
    {
        Journal.Add($"{Label}:frame");
        // The template carries the same tag but sits under an inactive shelf, and the expected
        // "watcher:none" relies on the lookup passing over it.
        if (Label == "watcher")
            Journal.Add(FindTagged("Copy") is null ? "watcher:none" : "watcher:found");
    }
}

/// <summary>Copies its template once, on its first per-frame work, as the scene asks (under a parent, removed at once).</summary>
public sealed class Cloner : BehaviourComponent
{
    public SceneObject? Template;
    public SceneObject? Under;
    public bool RemoveAtOnce;
    public bool RemoveParent;
    public bool RemoveKnob;
    public SceneObject? MoveUnder;
    private bool done;

    public SceneObject? Made { get; private set; }

    protected override void OnFrame()
    {
        if (done)
            return;
        // Set before the copying, so a throw further down cannot lead to a second copy on the next
        // frame.
        done = true;
        Made = Copy(Template!, new Vector3(4, 0, 0), Quaternion.Identity, Under);
        // A copy without a scene has been made but has not joined yet; the steps below act on it
        // in that state.
        Noter.Journal.Add(Made.Scene is null ? "cloner:waiting" : "cloner:joined");
        if (RemoveAtOnce)
            Remove(Made);
        if (RemoveParent)
            Remove(Under!);
        if (RemoveKnob)
            Remove(Made.ChildAt(0));
        if (MoveUnder is not null)
            Made.Reparent(MoveUnder);
    }
}

public sealed class CopyJoinTests
{
    /// <summary>
    /// Looks for the copy in LateFrame, after the components' frame work, so "late:found" in the
    /// frame of the copying shows that the join came before it.
    /// </summary>
    private sealed class LateProbe(Engine engine, List<string> journal) : IEngineSystem
    {
        void IEngineSystem.LateFrame() => journal.Add(engine.Scenes.Current?.FindTagged("Copy") is null ? "late:none" : "late:found");
    }

    /// <summary>
    /// The fields are spliced in right after the Template value, so a non-empty string must begin
    /// with a comma.
    /// </summary>
    private static (HeadlessWorld World, List<string> Journal) Build(string clonerFields)
    {
        var registry = TestRegistry.Create().Register<Noter>().Register<Cloner>();
        var world = new HeadlessWorld(registry);
        var journal = Noter.Journal;
        world.Engine.AddSystem(new LateProbe(world.Engine, journal));
        world.Run($$"""
        { "objects": [
          { "name": "Shelf", "active": false, "children": [
              { "name": "Tpl", "tag": "Copy", "components": [ { "type": "Noter", "Label": "copy" } ],
                "children": [ { "name": "Knob", "components": [ { "type": "Noter", "Label": "knob" } ] } ] } ] },
          { "name": "Holder", "position": [1, 0, 0], "scale": 2 },
          { "name": "Maker", "components": [ { "type": "Cloner", "Template": "Tpl"{{clonerFields}} } ] },
          { "name": "Watcher", "components": [ { "type": "Noter", "Label": "watcher" } ] }
        ] }
        """);
        // Drops what loading and earlier tests left in the shared list, so the tests compare
        // entries from the first frame on.
        journal.Clear();
        return (world, journal);
    }

    [Fact]
    public void A_copy_made_during_a_frame_joins_after_the_delayed_calls_and_starts_next_frame()
    {
        var (world, journal) = Build(", \"Under\": \"Holder\"");
        world.Frame();
        // Maker stands before Watcher in the scene, so the copy already exists when the watcher
        // searches, yet it is not found until it has joined.
        Assert.Equal(["watcher:first", "cloner:waiting", "watcher:frame", "watcher:none", "copy:attached", "knob:attached", "late:found"], journal);

        journal.Clear();
        world.Frame();
        // The copies' first-frame work comes ahead of all per-frame work, while their per-frame
        // work comes after the watcher's, as they joined last.
        Assert.Equal(["copy:first", "knob:first", "watcher:frame", "watcher:found", "copy:frame", "knob:frame", "late:found"], journal);
        var copy = world.Component<Cloner>("Maker").Made!;
        Assert.Same(world.Find("Holder"), copy.Parent);
        Assert.Equal(new Vector3(4, 0, 0), copy.WorldPosition); // placed where asked, as the parent stood at the join
        // Holder is at x = 1 with scale 2, so world x = 4 becomes (4 - 1) / 2 = 1.5.
        Assert.Equal(new Vector3(1.5f, 0, 0), copy.LocalPosition);
        Assert.Equal(new Vector3(2), copy.WorldScale); // copied under a parent, the copy keeps its local scale
        Assert.Contains(copy, world.Scene!.Objects);
    }

    /// <summary>
    /// The first case removes the copy itself, the second the parent it was going to join.
    /// </summary>
    [Theory]
    [InlineData(", \"RemoveAtOnce\": true")]
    [InlineData(", \"Under\": \"Holder\", \"RemoveParent\": true")]
    public void A_copy_removed_before_it_joins_never_joins(string fields)
    {
        var (world, journal) = Build(fields);
        // The second frame would show a copy that joined late.
        world.Frames(2);
        Assert.DoesNotContain("copy:attached", journal);
        // The template has the same tag, so it is left out by its parent's name.
        Assert.DoesNotContain(world.Scene!.Objects, o => o.Tag == "Copy" && o.Scene is not null && o.Parent?.Name != "Shelf");
        Assert.Equal(0, world.Scene.CopiesWaiting);
    }

    [Fact]
    public void A_waiting_copy_can_lose_a_part_and_change_its_parent_before_it_joins()
    {
        var (world, journal) = Build(", \"RemoveKnob\": true, \"MoveUnder\": \"Holder\"");
        world.Frame();
        var copy = world.Component<Cloner>("Maker").Made!;
        // The knob was taken off before the join, so it never gets its attached callback.
        Assert.Equal(["copy:attached"], journal.FindAll(j => j.EndsWith(":attached", StringComparison.Ordinal)));
        Assert.Equal(0, copy.ChildCount);
        Assert.Same(world.Find("Holder"), copy.Parent);
        Assert.Equal(new Vector3(4, 0, 0), copy.WorldPosition);
        Assert.Equal(Vector3.One, copy.WorldScale); // reparented, it keeps its world scale, as a joined one would
    }
}
