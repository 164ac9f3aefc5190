/*
 * Checks the order of work in a frame: first-frame callbacks, then per-frame ones, with inactive
 * objects left out, failures contained and scene loads put off to the next frame. Each test loads
 * a small JSON scene into a headless world, steps it by hand and reads what the Recorder
 * components wrote to their static journal. Messages that do not come from components are looked
 * up in the world's log sink.
 */
using Showcase.Platform.Hosting;

namespace Showcase.Platform.Tests.Core;

public sealed class FrameOrderTests
{
    private const string TwoObjects = """
    { "objects": [
      { "name": "A", "components": [ { "type": "Recorder", "Label": "a" } ] },
      { "name": "B", "active": false, "components": [ { "type": "Recorder", "Label": "b" } ] }
    ] }
    """;

    /// <summary>
    /// xUnit makes a new instance for each test, so this empties the static journal before every
    /// one.
    /// </summary>
    public FrameOrderTests() => Recorder.Journal.Clear();

    [Fact]
    public void First_frame_work_runs_once_before_per_frame_work_and_waits_for_activation()
    {
        var world = TestRegistry.World();
        world.Run(TwoObjects);
        world.Frames(2);
        Assert.Equal(["a:first", "a:frame", "a:frame"], Recorder.Journal);

        Recorder.Journal.Clear();
        world.Find("B").Activate();
        world.Frame();
        // B's first-frame work runs before A's per-frame work although A comes first in the scene,
        // because the first-frame pass covers all objects before the other begins.
        Assert.Equal(["b:first", "a:frame", "b:frame"], Recorder.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_pauses_its_subtree()
    {
        var world = TestRegistry.World();
        world.Run("""{ "objects": [ { "name": "P", "children": [ { "name": "C", "components": [ { "type": "Recorder", "Label": "c" } ] } ] } ] }""");
        world.Frame();
        world.Find("P").Deactivate();
        Assert.False(world.Find("C").IsActiveInTree);
        // Only the parent's own switch was changed; the child keeps its setting and is inactive
        // through its parent.
        Assert.True(world.Find("C").IsOwnActive);
        Recorder.Journal.Clear();
        world.Frames(3);
        Assert.Empty(Recorder.Journal);
    }

    [Fact]
    public void A_component_exception_is_logged_and_the_frame_goes_on()
    {
        var world = TestRegistry.World();
        world.Run("""
        { "objects": [
          { "name": "Btn", "components": [ { "type": "Recorder", "Label": "x",
              "OnDone": [ { "target": "Btn", "component": "Recorder", "operation": "Fail" },
                          { "target": "Btn", "component": "Recorder", "operation": "Say", "argument": "after" } ] } ] }
        ] }
        """);
        world.Frame();
        world.Component<Recorder>("Btn").Raise();
        // Say is bound after Fail on the same event, so this entry shows that the exception did
        // not stop the remaining bindings.
        Assert.Contains("x:say:after", Recorder.Journal);
        Assert.True(world.LogSink.Contains("Recorder.Fail on Btn in scene Test"));
    }

    [Fact]
    public void A_scene_load_takes_effect_next_frame_and_an_unknown_name_keeps_the_scene()
    {
        var dir = Directory.CreateTempSubdirectory();
        Directory.CreateDirectory(Path.Combine(dir.FullName, "scenes"));
        File.WriteAllText(Path.Combine(dir.FullName, "scenes", "Next.json"), """{ "objects": [ { "name": "N" } ] }""");
        var world = new HeadlessWorld(TestRegistry.Create(), new Showcase.Platform.Content.ContentFolder(dir.FullName));
        world.Run(TwoObjects, "First");

        // Both bad names are logged at the request itself, as no frame has run by the time of the
        // checks.
        world.Engine.Scenes.RequestLoad("");
        world.Engine.Scenes.RequestLoad("Nope");
        Assert.True(world.LogSink.Contains("no scene named \"\""));
        Assert.True(world.LogSink.Contains("no scene named \"Nope\""));

        world.Engine.Scenes.RequestLoad("Next");
        Assert.Equal("First", world.Engine.Scenes.ActiveName);
        world.Frame();
        Assert.Equal("Next", world.Engine.Scenes.ActiveName);
        Assert.True(world.LogSink.Contains("scene loaded: Next"));
        // Replacing the scene also removes the old one's components, and they are told of it.
        Assert.Contains("a:removed", Recorder.Journal);
    }
}
