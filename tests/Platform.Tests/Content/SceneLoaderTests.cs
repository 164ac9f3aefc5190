/*
 * Checks how scene and prefab JSON becomes a tree of objects, and what is reported when it cannot.
 * Each test gets its own temporary content folder with scenes and prefabs, and a headless world
 * reading from it. Tests write prefab files first, then load a scene from text or by name, and
 * look at the resulting objects, the faults of the ContentException or the log. Some change a file
 * between two loads to see which version is used.
 */
using System.Numerics;
using Showcase.Platform.Components;
using Showcase.Platform.Content;
using Showcase.Platform.Hosting;
using Showcase.Platform.Scenes;

namespace Showcase.Platform.Tests.Content;

public sealed class SceneLoaderTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory();
    private readonly HeadlessWorld world;

    public SceneLoaderTests()
    {
        Directory.CreateDirectory(Path.Combine(root.FullName, "scenes"));
        Directory.CreateDirectory(Path.Combine(root.FullName, "prefabs"));
        // The two folders are made first, and Loadout is registered on top of the usual test
        // components so that scenes can name it.
        world = new HeadlessWorld(TestRegistry.Create().Register<Loadout>(), new ContentFolder(root.FullName));
        // The journal is static and outlives a test, while xunit builds this class anew for each
        // case, so entries from earlier tests are dropped here.
        Recorder.Journal.Clear();
    }

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>
    /// Overwrites a prefab of the same name, which the tests on shared and prefetched files depend
    /// on.
    /// </summary>
    private void Prefab(string name, string json) => File.WriteAllText(Path.Combine(root.FullName, "prefabs", name + ".json"), json);

    [Fact]
    public void Fields_of_every_kind_are_set_by_name()
    {
        world.Run("""
        { "objects": [
          { "name": "Box", "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": 2, "tag": "T" },
          { "name": "Peer", "active": false, "components": [ { "type": "Recorder", "Label": "p" } ] },
          { "name": "L", "components": [ { "type": "Loadout", "enabled": false,
              "Title": "hi", "Count": 3, "Speed": 1.5, "Flag": true, "Mood": "Busy", "Offset": [0, 1, 0],
              "Target": "Box", "Peer": "Peer", "Names": ["a", "b"], "Many": ["Box", "/Peer"],
              "items": [ { "itemName": "Hat", "itemPrice": 40, "model": "Box" } ],
              "OnDone": [ { "target": "Peer", "component": "Recorder", "operation": "Say", "argument": "done" },
                          { "target": "Peer", "operation": "activate" } ] } ] }
        ] }
        """);
        var l = world.Component<Loadout>("L");
        var box = world.Find("Box");
        Assert.False(l.Enabled);
        Assert.Equal(("hi", 3, 1.5f, true, Mood.Busy), (l.Title, l.Count, l.Speed, l.Flag, l.Mood));
        Assert.Equal(new Vector3(0, 1, 0), l.Offset);
        Assert.Same(box, l.Target);
        // The path names an object, but the field is of type Recorder, so the loader looks up that
        // component on it.
        Assert.Same(world.Component<Recorder>("Peer"), l.Peer);
        Assert.Equal(["a", "b"], l.Names!);
        // "Box" and "/Peer" both find root objects; a leading slash is allowed.
        Assert.Equal([box, world.Find("Peer")], l.Many!);
        Assert.Equal("Hat", l.items![0].itemName);
        Assert.Same(box, l.items[0].model);
        Assert.Equal(new Vector3(2), box.LocalScale);
        Assert.Equal("T", box.Tag);

        // Raises both bindings: Say gets "done" as its argument, and activate, which names no
        // component, acts on the object. Peer was loaded inactive, so the last check can only pass
        // if activate ran.
        l.OnDone!.Raise(world.Engine);
        Assert.Contains("p:say:done", Recorder.Journal);
        Assert.True(world.Find("Peer").IsActiveInTree);
    }

    [Fact]
    public void Prefabs_nest_and_take_overrides_and_their_paths_resolve_inside_the_instance()
    {
        Prefab("Wheel", """{ "root": { "name": "Wheel", "children": [ { "name": "Hub" } ] } }""");
        Prefab("Cart", """
        { "root": { "name": "Cart", "children": [
            { "prefab": "Wheel", "name": "Front", "position": [0, 0, 1] },
            { "prefab": "Wheel", "name": "Back" },
            { "name": "Brain", "components": [ { "type": "Loadout", "Target": "Front/Hub", "Count": 1 } ] } ] } }
        """);
        world.Run("""
        { "objects": [
          { "prefab": "Cart", "name": "Red", "position": [5, 0, 0],
            "overrides": { "Back": { "active": false }, "Brain": { "components": { "Loadout": { "Count": 7, "Peer": "Blue/Extra" } } } } },
          { "prefab": "Cart", "name": "Blue", "components": [ { "type": "Recorder", "Label": "b" } ],
            "children": [ { "name": "Extra", "components": [ { "type": "Recorder" } ] } ] }
        ] }
        """);
        var red = world.Component<Loadout>("Red/Brain");
        // "Front/Hub" was written in the Cart file, and Blue has a Front/Hub too; Red's brain must
        // get Red's own.
        Assert.Same(world.Find("Red/Front/Hub"), red.Target);
        // The override's 7 replaces the 1 from the prefab file.
        Assert.Equal(7, red.Count);
        // A path given in an override belongs to the scene that wrote it, so it can reach the
        // other cart.
        Assert.Same(world.Find("/Blue/Extra").FindComponent<Recorder>(), red.Peer);
        Assert.False(world.Find("Red/Back").IsOwnActive);
        Assert.True(world.Find("Blue/Back").IsOwnActive);
        // Red stands at (5, 0, 0) and Front at (0, 0, 1) within it, which adds up to (5, 0, 1).
        Assert.Equal(new Vector3(5, 0, 1), world.Find("Red/Front").WorldPosition);
        // Blue was built from the same prefab and must show none of Red's overrides.
        Assert.Same(world.Find("Blue/Front/Hub"), world.Component<Loadout>("Blue/Brain").Target);
    }

    [Fact]
    public void A_loader_made_from_another_shares_the_prefab_files_it_read_and_keeps_its_own_log()
    {
        Prefab("Wheel", """{ "root": { "name": "Wheel", "components": [ { "type": "Loadout" } ] } }""");
        world.Loader.LoadSceneText("""{ "objects": [ { "prefab": "Wheel" } ] }""", "First");
        // The file changes on disk: the second loader still builds the tree the first one read.
        Prefab("Wheel", """{ "root": { "name": "Wheel", "children": [ { "name": "Rim" } ] } }""");
        var quiet = new Showcase.Platform.Logging.MemoryLogSink();
        var second = new SceneLoader(world.Loader, new Showcase.Platform.Logging.Log(quiet));
        // Counted before the second load, so that a line written to the first loader's log would
        // show below.
        int worldLines = world.LogSink.Lines.Count;
        var scene = second.LoadSceneText("""{ "objects": [ { "prefab": "Wheel" } ] }""", "Second");
        Assert.Equal("Wheel", scene.Roots[0].Name);
        // This warning can only come from the first Wheel, since the rewritten file has no
        // Loadout. It proves both that the earlier tree was reused and that the new log received
        // the message.
        Assert.Contains(quiet.Lines, l => l.Message.Contains("unset reference: Loadout.Target", StringComparison.Ordinal));
        Assert.Equal(worldLines, world.LogSink.Lines.Count);
    }

    [Fact]
    public void A_template_field_holds_a_prefab_outside_the_scene()
    {
        Prefab("Ball", """{ "root": { "name": "Ball", "tag": "Cplayer" } }""");
        world.Run("""{ "objects": [ { "name": "L", "components": [ { "type": "Loadout", "Target": { "prefab": "Ball" } } ] } ] }""");
        var template = world.Component<Loadout>("L").Target!;
        // The template is a full object tree but belongs to no scene, so a search by tag misses it
        // until a copy is placed.
        Assert.Null(template.Scene);
        Assert.Null(world.Scene!.FindTagged("Cplayer"));
        var copy = world.Scene.CopyOf(template, Vector3.One, Quaternion.Identity);
        Assert.Same(copy, world.Scene.FindTagged("Cplayer"));
    }

    [Fact]
    public void Unset_references_are_logged_naming_component_and_field()
    {
        world.Run("""{ "objects": [ { "name": "L", "components": [ { "type": "Loadout" } ] } ] }""");
        Assert.True(world.LogSink.Contains("unset reference: Loadout.Target on L"));
        Assert.True(world.LogSink.Contains("unset reference: Loadout.Peer on L"));
        // Found is null as well, but it is marked as set by the component itself, so it is not
        // reported.
        Assert.False(world.LogSink.Contains("Loadout.Found"));
    }

    public static TheoryData<string, string> BrokenScenes => new()
    {
        { "{ \"objects\": [ { \"name\": \"A\" ", "test.json:1:" },
        { "{ \"objects\": [ {\n  \"name\": \"A\", \"colour\": 1 } ] }", "test.json:2:26: unknown key \"colour\"" },
        { "{ \"objects\": [ { \"name\": \"A\", \"components\": [ { \"type\": \"Nope\" } ] } ] }", "unknown component type \"Nope\"" },
        { "{ \"objects\": [ { \"name\": \"A\", \"components\": [ { \"type\": \"Loadout\", \"Bogus\": 1 } ] } ] }", "Loadout has no field \"Bogus\"" },
        { "{ \"objects\": [ { \"name\": \"A\", \"components\": [ { \"type\": \"Loadout\", \"Count\": \"three\" } ] } ] }", "Loadout.Count: expected a whole number, found the string \"three\"" },
        { "{ \"objects\": [ { \"name\": \"A\", \"components\": [ { \"type\": \"Loadout\", \"Mood\": \"Sad\" } ] } ] }", "expected one of Calm, Busy" },
        { "{ \"objects\": [ { \"name\": \"A\", \"components\": [ { \"type\": \"Loadout\", \"Target\": \"Ghost\" } ] } ] }", "Loadout.Target: no object matches the path \"Ghost\"" },
        { "{ \"objects\": [ { \"name\": \"A\" }, { \"name\": \"A\" }, { \"name\": \"B\", \"components\": [ { \"type\": \"Loadout\", \"Target\": \"A\" } ] } ] }", "2 objects match the path \"A\"" },
        { "{ \"objects\": [ { \"name\": \"A\", \"components\": [ { \"type\": \"Loadout\", \"Peer\": \"A\" } ] } ] }", "the object \"A\" has no Recorder" },
        { "{ \"objects\": [ { \"name\": \"A\", \"components\": [ { \"type\": \"Loadout\", \"OnDone\": [ { \"target\": \"A\", \"component\": \"Loadout\", \"operation\": \"Fly\" } ] } ] } ] }", "Loadout has no bindable operation \"Fly\"" },
        { "{ \"objects\": [ { \"name\": \"A\", \"components\": [ { \"type\": \"Recorder\", \"OnDone\": [ { \"target\": \"A\", \"component\": \"Recorder\", \"operation\": \"Say\" } ] } ] } ] }", "Recorder.Say takes an argument of type String" },
        { "{ \"objects\": [ { \"prefab\": \"Missing\" } ] }", "expected the name of a prefab in prefabs/, found \"Missing\"" },
        { "{ \"objects\": [ { \"prefab\": \"../scenes/x\" } ] }", "expected the name of a prefab" },
        { "{ \"things\": [] }", "test.json:1:1: expected an object with a list \"objects\"" },
    };

    [Theory]
    [MemberData(nameof(BrokenScenes))]
    public void A_broken_scene_names_the_file_the_place_and_what_was_expected(string json, string fault)
    {
        var e = Assert.Throws<ContentException>(() => world.Loader.LoadSceneText(json, "Broken"));
        Assert.Contains(fault, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Self points at itself directly. Ping reaches Pong, whose child Inner points back to Ping, so
    /// the cycle runs through a nested object and the message lists the whole chain.
    /// </summary>
    [Theory]
    [InlineData("Self", "contains itself (Self > Self)")]
    [InlineData("Ping", "contains itself (Ping > Pong > Ping)")]
    public void A_template_field_that_leads_back_to_its_own_prefab_is_a_located_fault(string scenePrefab, string fault)
    {
        Prefab("Self", """{ "root": { "name": "S", "components": [ { "type": "Loadout", "Target": { "prefab": "Self" } } ] } }""");
        Prefab("Ping", """{ "root": { "name": "P", "components": [ { "type": "Loadout", "Target": { "prefab": "Pong" } } ] } }""");
        Prefab("Pong", """{ "root": { "name": "Q", "children": [ { "name": "Inner", "components": [ { "type": "Loadout", "Target": { "prefab": "Ping" } } ] } ] } }""");
        var e = Assert.Throws<ContentException>(() => world.Loader.LoadSceneText($$"""{ "objects": [ { "prefab": "{{scenePrefab}}" } ] }""", "Cyclic"));
        // The fault must be placed in a prefab file, not in the scene that merely uses it.
        Assert.Contains(e.Faults, f => f.Contains(fault, StringComparison.Ordinal) && f.Contains("prefabs/", StringComparison.Ordinal));
        // CheckAll has to find the cycle from the prefab files alone, as no scene file was
        // written.
        Assert.Contains(world.Loader.CheckAll(), f => f.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_fault_of_a_file_is_reported_and_a_prefab_cycle_is_caught()
    {
        Prefab("Loop", """{ "root": { "name": "L", "children": [ { "prefab": "Loop" } ] } }""");
        var e = Assert.Throws<ContentException>(() => world.Loader.LoadSceneText(
            """{ "objects": [ { "name": "A", "bad": 1 }, { "name": "B", "worse": 2 }, { "prefab": "Loop" } ] }""", "Broken"));
        // Two unknown keys and one cycle. Loading goes on past the first fault and keeps the order
        // of the file, so the cycle comes last.
        Assert.Equal(3, e.Faults.Count);
        Assert.Contains("contains itself (Loop > Loop)", e.Faults[2], StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_scene_requested_by_name_never_starts_and_the_current_scene_stays()
    {
        File.WriteAllText(Path.Combine(root.FullName, "scenes", "Bad.json"), """{ "objects": [ { "name": "A", "components": [ { "type": "Nope" } ] } ] }""");
        // Used only for CheckAll at the end; the world below has a loader of its own.
        var loader = new SceneLoader(new ContentFolder(root.FullName), TestRegistry.Create(), world.Log);
        var w = new HeadlessWorld(TestRegistry.Create(), new ContentFolder(root.FullName));
        w.Run("""{ "objects": [ { "name": "Keep" } ] }""", "Good");
        w.Engine.Scenes.RequestLoad("Bad");
        // A request is carried out at the next frame. The load fails there, is logged, and Good
        // stays the active scene.
        w.Frame();
        Assert.Equal("Good", w.Engine.Scenes.ActiveName);
        Assert.True(w.LogSink.Contains("scenes/Bad.json:1:"));
        Assert.Single(loader.CheckAll());
    }

    [Fact]
    public void A_scene_built_ahead_runs_itself_at_the_next_frame_and_a_later_request_by_name_replaces_it()
    {
        File.WriteAllText(Path.Combine(root.FullName, "scenes", "Ahead.json"), """{ "objects": [ { "name": "A" } ] }""");
        File.WriteAllText(Path.Combine(root.FullName, "scenes", "Other.json"), """{ "objects": [ { "name": "B" } ] }""");
        var w = new HeadlessWorld(TestRegistry.Create(), new ContentFolder(root.FullName));
        w.Run("""{ "objects": [ { "name": "Keep" } ] }""", "Good");
        var built = w.Loader.LoadScene("Ahead");
        w.Engine.Scenes.RequestLoad(built);
        // Handing over a finished scene does not switch at once: until the frame runs it is only
        // pending.
        Assert.Equal("Good", w.Engine.Scenes.ActiveName);
        Assert.Equal("Ahead", w.Engine.Scenes.PendingLoad);
        w.Frame();
        Assert.Same(built, w.Engine.Scenes.Current);

        // Two requests before one frame: the later one wins, even though the first was already
        // built.
        w.Engine.Scenes.RequestLoad(w.Loader.LoadScene("Ahead"));
        w.Engine.Scenes.RequestLoad("Other");
        w.Frame();
        Assert.Equal("Other", w.Engine.Scenes.ActiveName);
        // A scene made by hand, not by the loader, is refused as soon as it is requested.
        Assert.Throws<ArgumentException>(() => w.Engine.Scenes.RequestLoad(new Showcase.Platform.Scenes.Scene("Unregistered")));
    }

    [Fact]
    public async Task Prefetched_prefab_files_are_the_ones_a_later_load_builds_and_a_broken_one_faults_the_same()
    {
        Prefab("Wheel", """{ "root": { "name": "Wheel", "children": [ { "name": "Hub" } ] } }""");
        Prefab("Cart", """{ "root": { "name": "Cart", "children": [ { "prefab": "Wheel", "name": "Front" } ] } }""");
        // Cut off in the middle on purpose, so that the file cannot be parsed.
        Prefab("Bent", """{ "root": { "name": "Bent", """);
        File.WriteAllText(Path.Combine(root.FullName, "scenes", "Yard.json"), """{ "objects": [ { "prefab": "Cart" }, { "prefab": "../scenes/Yard" } ] }""");
        File.WriteAllText(Path.Combine(root.FullName, "scenes", "Shed.json"), """{ "objects": [ { "prefab": "Bent" } ] }""");
        // The message from a loader that never read ahead, kept to compare with the prefetched
        // load at the end.
        string expected = Assert.Throws<ContentException>(() => new SceneLoader(new ContentFolder(root.FullName), TestRegistry.Create(), world.Log).LoadScene("Shed")).Message;

        var loader = new SceneLoader(new ContentFolder(root.FullName), TestRegistry.Create(), world.Log);
        // Neither the bad prefab name in Yard nor the broken Bent file may make the prefetch
        // itself throw; those faults are left for the load. The time limit turns a hang into a
        // failure.
        await loader.Prefetch("Yard").WaitAsync(TimeSpan.FromSeconds(10));
        await loader.Prefetch("Shed").WaitAsync(TimeSpan.FromSeconds(10));
        // With no scene file there is nothing to read, and the task comes back already completed.
        Assert.True(loader.Prefetch("NoSuchScene").IsCompleted);
        // Changed on disk after the read ahead: the load builds what was read (nested prefabs too).
        Prefab("Wheel", """{ "root": { "name": "Wheel", "children": [ { "name": "Rim" } ] } }""");
        var e = Assert.Throws<ContentException>(() => loader.LoadScene("Yard"));
        Assert.Contains(e.Faults, f => f.Contains("expected the name of a prefab in prefabs/, found \"../scenes/Yard\"", StringComparison.Ordinal));
        // The scene file, unlike the prefabs, is read again at each load, so this correction takes
        // effect at once.
        File.WriteAllText(Path.Combine(root.FullName, "scenes", "Yard.json"), """{ "objects": [ { "prefab": "Cart" } ] }""");
        var yard = loader.LoadScene("Yard");
        Assert.Equal("Front", yard.Roots[0].Children[0].Name);
        // Hub and not Rim: Wheel is named only inside Cart, so the prefetch must have followed
        // nested prefabs as well.
        Assert.Equal("Hub", yard.Roots[0].Children[0].Children[0].Name);
        Assert.Equal(expected, Assert.Throws<ContentException>(() => loader.LoadScene("Shed")).Message);
    }
}
