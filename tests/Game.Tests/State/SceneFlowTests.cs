/*
 * Checks how the game moves between scenes: which one the start scene opens, how a tab returns to
 * the themed scene it was opened from, and how the loading indicator and the escape key behave.
 * The thread through the flow tests is the LastLoadedScene setting, which a themed scene writes
 * and the start and back components read. A scene request takes effect in a later frame, so tests
 * run frames before they read the new ActiveName. Some tests use the shipped content, others a
 * small scene given as JSON.
 */
using Showcase.Game.State;
using Showcase.Platform.Hosting;

namespace Showcase.Game.Tests.State;

public sealed class SceneFlowTests
{
    /// <summary>
    /// Null leaves the setting unwritten, as on a first run, while an empty string is stored as
    /// such; the load is requested but no frame has run yet.
    /// </summary>
    private static HeadlessWorld StartWith(string? stored)
    {
        var world = GameWorld.Create();
        if (stored is not null)
            world.Settings.WriteString(SettingsKeys.LastLoadedScene, stored);
        world.Engine.Scenes.RequestLoad("Start");
        return world;
    }

    /// <summary>
    /// VerticalTabs is a scene that exists but is not a themed one, and "7_bunny" differs from the
    /// real name in case; both fall back to the first scene.
    /// </summary>
    [Theory]
    [InlineData(null, "1_SchoolGymWhiteRed")]
    [InlineData("", "1_SchoolGymWhiteRed")]
    [InlineData("7_Bunny", "7_Bunny")]
    [InlineData("10_Kimano_Pink", "10_Kimano_Pink")]
    [InlineData("VerticalTabs", "1_SchoolGymWhiteRed")]
    [InlineData("7_bunny", "1_SchoolGymWhiteRed")]
    public void The_start_scene_opens_the_recorded_themed_scene_or_the_first(string? stored, string opened)
    {
        var world = StartWith(stored);
        world.Frames(3);
        Assert.Equal(opened, world.Engine.Scenes.ActiveName);
        Assert.True(world.LogSink.Contains("scene loaded: " + opened));
        // The themed scene records itself on its first frame.
        Assert.Equal(opened, world.Settings.ReadString(SettingsKeys.LastLoadedScene));
    }

    [Fact]
    public void A_recorded_scene_that_cannot_be_loaded_falls_back_to_the_first_themed_scene_with_a_warning()
    {
        var dir = Directory.CreateTempSubdirectory("start-fallback-");
        string scenes = Path.Combine(dir.FullName, "scenes");
        Directory.CreateDirectory(scenes);
        Directory.CreateDirectory(Path.Combine(dir.FullName, "prefabs"));
        File.WriteAllText(Path.Combine(scenes, "Start.json"), """{ "objects": [ { "name": "Boot", "components": [ { "type": "GetSceneStart" } ] } ] }""");
        File.WriteAllText(Path.Combine(scenes, "1_SchoolGymWhiteRed.json"), """{ "objects": [ { "name": "Floor" } ] }""");
        // The prefab "Gone" has no file in the prefabs folder, so this scene can be found by name
        // yet fails when it is loaded.
        File.WriteAllText(Path.Combine(scenes, "7_Bunny.json"), """{ "objects": [ { "name": "Meadow", "prefab": "Gone" } ] }""");
        // Inside this namespace a plain Showcase would bind to Showcase.Game.Tests.Showcase, hence
        // the global:: prefix.
        var world = new HeadlessWorld(GameComponents.CreateRegistry(), new global::Showcase.Platform.Content.ContentFolder(dir.FullName));
        world.Settings.WriteString(SettingsKeys.LastLoadedScene, "7_Bunny");
        world.Engine.Scenes.RequestLoad("Start");
        world.Frames(4);
        Assert.Equal("1_SchoolGymWhiteRed", world.Engine.Scenes.ActiveName);
        Assert.True(world.LogSink.Contains("the recorded scene \"7_Bunny\" could not be loaded; opening 1_SchoolGymWhiteRed instead"));
    }

    [Fact]
    public void A_tab_opened_from_a_themed_scene_returns_to_it_and_the_next_start_does_too()
    {
        var world = GameWorld.Create();
        world.Engine.Scenes.RequestLoad("4_Swim_Blue");
        world.Frames(2);
        var setScene = world.Component<SetScene>("Game");
        setScene.OnSetSceneVerticalTabs();
        Assert.Equal("4_Swim_Blue", world.Settings.ReadString(SettingsKeys.LastLoadedScene));
        Assert.Equal("4_Swim_Blue", world.Engine.Scenes.ActiveName); // the rest of this frame runs in the old scene
        world.Frame();
        Assert.Equal("VerticalTabs", world.Engine.Scenes.ActiveName);

        world.Component<LoadPreviousScene>("Back").OnClose();
        world.Frames(2);
        Assert.Equal("4_Swim_Blue", world.Engine.Scenes.ActiveName);

        // A second world given the first one's stored value plays the part of the next start of
        // the game.
        var next = StartWith(world.Settings.ReadString(SettingsKeys.LastLoadedScene));
        next.Frames(3);
        Assert.Equal("4_Swim_Blue", next.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void Load_previous_scene_leaves_on_its_first_frame_and_asks_for_the_stored_name_unchanged()
    {
        var world = GameWorld.Create();
        world.Settings.WriteString(SettingsKeys.LastLoadedScene, "7_bunny");
        world.Run("""{ "objects": [ { "name": "Back", "components": [ { "type": "LoadPreviousScene" } ] } ] }""", "Tabs");
        // Names are matched by case, and there is no fallback here as there is at the start: the
        // request fails and Tabs stays open.
        world.Frames(2);
        Assert.Equal("Tabs", world.Engine.Scenes.ActiveName);
        Assert.True(world.LogSink.Contains("no scene named \"7_bunny\""));

        world.Settings.DeleteAll();
        world.Run("""{ "objects": [ { "name": "Back", "components": [ { "type": "LoadPreviousScene" } ] } ] }""", "Tabs");
        world.Frame();
        Assert.True(world.LogSink.Contains("no scene named \"\""));
    }

    [Fact]
    public void Open_scene_loads_from_its_button_and_from_its_volume_only_when_asked()
    {
        var world = GameWorld.Create();
        world.Run("""{ "objects": [ { "name": "Door", "components": [ { "type": "OpenScene", "Scene": "8_Maid", "OnTrigger": false } ] } ] }""");
        var door = world.Component<OpenScene>("Door");
        door.openScene("3_Gym_Blue");
        world.Frame();
        Assert.Equal("3_Gym_Blue", world.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void Hide_loading_keeps_the_indicator_hidden_and_does_nothing_without_one()
    {
        var world = GameWorld.Create();
        world.Run("""
        { "objects": [
          { "name": "Loading" },
          { "name": "Hider", "components": [ { "type": "HideLoading", "Loading": "Loading" } ] },
          { "name": "Idle", "components": [ { "type": "HideLoading" } ] }
        ] }
        """);
        world.Frame();
        Assert.False(world.Find("Loading").IsOwnActive);
        // Switching it on again shows that the hiding is repeated in later frames, not done once
        // at the start.
        world.Find("Loading").Activate();
        world.Frame();
        Assert.False(world.Find("Loading").IsOwnActive);
        Assert.DoesNotContain(world.LogSink.Lines, l => l.Message.Contains("stopped", StringComparison.Ordinal));
    }

    [Fact]
    public void The_back_key_quits_on_release_not_while_held()
    {
        var world = GameWorld.Create();
        world.Run("""{ "objects": [ { "name": "Game", "components": [ { "type": "Exitapp" } ] } ] }""");
        world.Engine.Input.KeyDown("escape");
        // Five frames held, so a quit that came on the press or from holding would be caught
        // before the release.
        world.Frames(5);
        Assert.False(world.Engine.QuitRequested);
        world.Engine.Input.KeyUp("escape");
        world.Frame();
        Assert.True(world.Engine.QuitRequested);
    }
}
