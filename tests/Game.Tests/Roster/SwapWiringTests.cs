/*
 * Loads the game's own scenes, swaps the character and checks that cameras, signs, activities and
 * capture mode work with the copy afterwards. Scene stores a code and loads a scene, Swap makes
 * one of three swaps and returns the copy, and Dangling searches the remaining components for
 * references to removed objects. Later tests go on from a swap into an activity or capture mode
 * and back. The last one builds a small scene in which the copy lacks a part that is referred to.
 */
using System.Collections;
using System.Numerics;
using Showcase.Game.Controls;
using Showcase.Game.Motion;
using Showcase.Game.Roster;
using Showcase.Game.Showcase;
using Showcase.Game.State;
using Showcase.Game.Tests.Showcase;
using Showcase.Platform.Components;
using Showcase.Platform.Figures;
using Showcase.Platform.Hosting;
using Showcase.Platform.Logging;
using Showcase.Platform.Physics;
using Showcase.Platform.Scenes;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Roster;

/// <summary>A swap in a shipped scene leaves the rig wired to the character that now stands there.</summary>
public sealed class SwapWiringTests
{
    private static HeadlessWorld Scene(string name, string? stored = "P1P")
    {
        var world = GameWorld.Create();
        if (stored is not null)
            world.Settings.WriteString(SettingsKeys.LastPlayer, stored);
        // The load is only requested here and happens as frames run, so objects can be looked up
        // only after the frames below.
        world.Engine.Scenes.RequestLoad(name);
        world.Frames(3);
        return world;
    }

    // The three swaps a player meets: the café's and meadow's two buttons, and the gyms' booth.
    private static SceneObject Swap(HeadlessWorld world, string how)
    {
        if (how == "booth")
        {
            // The walker is put where the gyms have their booth; physics has to notice the body,
            // so the swap comes with the frames and not with this call.
            world.Component<CharacterBody>("ShowcaseRig/Player").PlaceAt(new Vector3(5, 0, -6));
            world.Frames(3);
            return world.Find("BoothCharacter");
        }

        world.Component<UiButton>(how).OnPress.Raise(world.Engine);
        world.Frames(2);
        // ChangeCharactorA gives SwapCharacterA, and any other button counts as the B swap.
        return world.Find(how == "ChangeCharactorA" ? "SwapCharacterA" : "SwapCharacterB");
    }

    /// <summary>Every reference a component outside the removed objects holds to an object or component that is gone.</summary>
    private static List<string> Dangling(HeadlessWorld world)
    {
        var found = new List<string>();
        foreach (var component in world.Scene!.Components)
        {
            // A removed object may go on pointing at its removed neighbours; only what stays in
            // the scene is checked.
            if (component.Object.IsRemoved)
                continue;
            foreach (var field in world.Engine.Components.Of(component.GetType()).Fields.Values)
            {
                // A list is checked item by item and any other value is wrapped in an array of
                // one, so both go through the same loop. A null matches neither pattern there and
                // is passed over.
                IEnumerable values = field.GetValue(component) is IList list ? list : new[] { field.GetValue(component) };
                foreach (var value in values)
                {
                    // A reference to a component counts as dangling when the object it sits on is
                    // gone. The entry gives path, type and field, so a failed Assert.Empty shows
                    // where to look.
                    if (value is SceneObject { IsRemoved: true } || value is BehaviourComponent { Object.IsRemoved: true })
                        found.Add($"{component.Object.Path} {component.GetType().Name}.{field.Name}");
                }
            }
        }

        return found;
    }

    [Theory]
    [InlineData("8_Maid", "ChangeCharactorA")]
    [InlineData("8_Maid", "ChangeCharactorB")]
    [InlineData("7_Bunny", "ChangeCharactorA")]
    [InlineData("1_SchoolGymWhiteRed", "booth")]
    [InlineData("2_Gym_Green", "booth")]
    public void After_a_swap_nothing_in_the_scene_points_at_the_removed_character(string scene, string how)
    {
        var world = Scene(scene);
        var copy = Swap(world, how);

        Assert.Empty(Dangling(world));
        Assert.True(world.Find(copy.Name + "/ChangeBurst").IsOwnActive); // sparkling as it arrives
        // Assert.Same compares references, so the rig has to hold this very copy and not another
        // object of the same name.
        Assert.Same(copy, world.Component<FreeLookRig>("FreeLookCameraRig").Target);
        // This link runs the other way: the copy's walker needs the scene's camera, which lies
        // outside the copy.
        Assert.Same(world.Find("FreeLookCameraRig/PlayerCamera"), copy.FindComponent<PlayerWalker>()!.View);
        Assert.Same(copy, world.Component<ExitPlay>("Controller").Player);
        // Capture mode holds the figure inside the character, not its root; it is P1P because
        // Scene stores that code by default.
        Assert.Same(copy.Children.Single(c => c.Name == "CharacterSet").Children.Single(c => c.Name == "P1P"),
            world.Component<PlayerToCaptue>("CaptureMode").Player);
        Assert.Same(copy, world.Component<LookAt>("CoinSign").target);
        Assert.DoesNotContain(world.LogSink.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_swapped_in_character_goes_into_an_activity_and_comes_back_to_the_middle()
    {
        var world = Scene("8_Maid");
        var copy = Swap(world, "ChangeCharactorA");
        // The copy is moved off the middle first, so that the check for Vector3.Zero after the
        // exit cannot pass just because it never moved.
        world.Component<CharacterBody>("SwapCharacterA").PlaceAt(new Vector3(2.3f, 0, -3.2f));
        world.Frames(3);

        Operations.Press(world, "Controller", "Trigger", "OnRunButton");
        world.Frame();
        Assert.False(copy.IsOwnActive);
        Assert.True(world.Find("Activities/PlayerRun").IsOwnActive);
        // The copy's inner manager is switched off for the run and has to be on again after it.
        Assert.False(world.Find("SwapCharacterA/CharacterSet/LoadLastPlayerManager").IsOwnActive);

        Operations.Press(world, "Controller", "ExitPlay", "OnExitRun");
        world.Frame();
        Assert.True(copy.IsOwnActive);
        Assert.Equal(Vector3.Zero, copy.WorldPosition);
        Assert.True(world.Find("SwapCharacterA/CharacterSet/LoadLastPlayerManager").IsOwnActive);
    }

    [Fact]
    public void Capture_mode_after_a_swap_puts_the_copy_where_the_new_character_stands_and_hides_it()
    {
        // With P4P stored the fourth capture copy has to appear, so code that always took the
        // first would fail.
        var world = Scene("7_Bunny", stored: "P4P");
        var copy = Swap(world, "ChangeCharactorB");
        world.Component<CharacterBody>("SwapCharacterB").PlaceAt(new Vector3(1, 0, 1));
        world.Frames(3);

        Operations.Press(world, "CaptureMode", "PlayerToCaptue", "OnToCapTure");
        world.Frame();
        Assert.True(world.Find("Captures/PlayerCapture4").IsOwnActive);
        // The expected place is where the new character was put after the swap, not where the swap
        // was made.
        Assert.Equal(new Vector3(1, 0, 1), world.Find("Captures/PlayerCapture4").WorldPosition);
        Assert.False(world.Find("SwapCharacterB/CharacterSet/P4P").IsOwnActive);
        Assert.False(world.Find("SwapCharacterB/TriggerCollider").IsOwnActive);
        // The copy poses in the outfit swapped in, not the one the scene opened with.
        string worn = world.Component<Figure>("SwapCharacterB/CharacterSet/P4P").Outfit;
        // Equal outfits alone would also pass if both figures still wore the first one, so that
        // case is ruled out before the comparison.
        Assert.NotEqual("bunny", worn);
        Assert.Equal(worn, world.Component<Figure>("Captures/PlayerCapture4").Outfit);

        Operations.Press(world, "CaptureMode", "PlayerToCaptue", "OnToPlayer");
        world.Frames(2);
        Assert.True(world.Find("SwapCharacterB/CharacterSet/P4P").IsOwnActive);
        Assert.True(world.Find("SwapCharacterB/TriggerCollider").IsOwnActive);
        Assert.True(copy.IsOwnActive);
    }

    [Fact]
    public void A_swap_in_capture_mode_keeps_the_new_characters_figures_hidden_until_play_resumes()
    {
        var world = Scene("8_Maid", stored: "P2P");
        // Capture mode begins before the swap here, so the new character arrives while its figures
        // have to be hidden.
        Operations.Press(world, "CaptureMode", "PlayerToCaptue", "OnToCapTure");
        world.Frame();
        var copy = Swap(world, "ChangeCharactorB");

        // P1P is hidden now because of capture mode, and stays hidden when play resumes because
        // P2P is the stored code.
        Assert.False(world.Find("SwapCharacterB/CharacterSet/P1P").IsOwnActive);
        Assert.False(world.Find("SwapCharacterB/CharacterSet/LoadLastPlayerManager").IsOwnActive);
        Assert.False(world.Find("SwapCharacterB/TriggerCollider").IsOwnActive);
        Assert.True(world.Find("Captures/PlayerCapture2").IsOwnActive);

        Operations.Press(world, "CaptureMode", "PlayerToCaptue", "OnToPlayer");
        world.Frames(2);
        Assert.True(world.Find("SwapCharacterB/CharacterSet/P2P").IsOwnActive);
        Assert.False(world.Find("SwapCharacterB/CharacterSet/P1P").IsOwnActive);
        Assert.True(copy.IsOwnActive);
    }

    [Fact]
    public void A_reference_to_a_part_the_copy_lacks_stays_and_is_logged()
    {
        // Bare carries the tag but has no children, so Hat has no counterpart in the copy.
        var content = TempContent.WithPrefabs(("Bare", """{ "root": { "name": "Bare", "tag": "Cplayer" } }"""));
        var world = new HeadlessWorld(GameComponents.CreateRegistry(), content);
        world.Run("""
        { "objects": [
          { "name": "Hero", "tag": "Cplayer", "children": [ { "name": "Hat" } ] },
          { "name": "Sign", "components": [ { "type": "LookAt", "target": "Hero" } ] },
          { "name": "HatSign", "components": [ { "type": "LookAt", "target": "Hat" } ] },
          { "name": "Changer", "components": [ { "type": "ChangeCharactor", "NewCharacterPrefabA": { "prefab": "Bare" } } ] }
        ] }
        """);
        world.Frame();
        // Taken before the swap, while Hero is still in the scene to be searched.
        var hat = world.Find("Hero/Hat");
        world.Component<ChangeCharactor>("Changer").OnChangeCharactorA();
        world.Frame();

        Assert.Same(world.Find("Bare"), world.Component<LookAt>("Sign").target);
        // The reference to the root has moved to the copy, while this one keeps the old hat and is
        // not set to null.
        Assert.Same(hat, world.Component<LookAt>("HatSign").target);
        Assert.True(world.LogSink.Contains("the copy has no part for HatSign LookAt.target"));
    }
}
