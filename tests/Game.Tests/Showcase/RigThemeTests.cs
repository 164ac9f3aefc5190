/*
 * Checks that RigTheme passes its outfit, background and furniture set down to the objects below
 * it. Two tests use small inline scenes, where the expected reach or refusal is easy to see, and
 * one loads shipped scenes to check which set each of them names. The theme is read back after one
 * frame from the figures, the camera and the active flags of the sets.
 */
using Showcase.Platform.Figures;
using Showcase.Platform.Rendering;

namespace Showcase.Game.Tests.Showcase;

public sealed class RigThemeTests
{
    [Fact]
    public void Every_figure_and_camera_below_takes_the_theme_inactive_ones_too_and_nothing_outside()
    {
        var world = GameWorld.Create();
        // The figures start in gym, so maid can only come from the rig. Deep and Cam sit under an
        // inactive parent, which a search limited to active objects would miss, and Outside has no
        // rig above it.
        world.Run("""
        { "objects": [
          { "name": "Rig", "components": [ { "type": "RigTheme", "Outfit": "maid", "Background": "#102030" } ], "children": [
              { "name": "Shown", "components": [ { "type": "Figure", "Look": "P1P", "Outfit": "gym" } ] },
              { "name": "Off", "active": false, "children": [
                  { "name": "Deep", "components": [ { "type": "Figure", "Look": "P2P", "Outfit": "gym" } ] },
                  { "name": "Cam", "components": [ { "type": "CameraView" } ] } ] } ] },
          { "name": "Outside", "components": [ { "type": "Figure", "Look": "P3P", "Outfit": "gym" } ] }
        ] }
        """);
        world.Frame();
        Assert.Equal("maid", world.Component<Figure>("Shown").Outfit);
        Assert.Equal("maid", world.Component<Figure>("Deep").Outfit);
        Assert.Equal("gym", world.Component<Figure>("Outside").Outfit);
        // Parsing the same text gives the expected colour and also proves that the text is valid.
        Assert.True(Colour.TryParse("#102030", out var sky));
        Assert.Equal(sky, world.Component<CameraView>("Cam").Background);
    }

    [Theory]
    [InlineData("1_SchoolGymWhiteRed", "Gym")]
    [InlineData("3_Gym_Blue", "Gym")]
    [InlineData("5_Swim_DarkBlue", "Pool")]
    [InlineData("7_Bunny", "Meadow")]
    [InlineData("8_Maid", "Cafe")]
    [InlineData("10_Kimano_Pink", "Garden")]
    public void A_themed_scene_shows_its_own_furniture_and_no_other_set(string scene, string set)
    {
        var world = GameWorld.Create();
        world.Run(world.Loader.LoadScene(scene));
        world.Frame();
        var sets = world.Find("ShowcaseRig/Stations");
        var shown = new List<string>();
        // Looks at the direct children, one per set, and at their own flags, so the result does
        // not depend on whether a parent is active.
        foreach (var child in sets.Children)
            if (child.IsOwnActive)
                shown.Add(child.Name);
        Assert.Equal([set], shown);
    }

    [Fact]
    public void A_set_name_that_is_not_there_is_logged_and_leaves_the_sets_alone()
    {
        var world = GameWorld.Create();
        world.Run("""
        { "objects": [
          { "name": "Rig", "components": [ { "type": "RigTheme", "Stations": "Moon" } ], "children": [
              { "name": "Stations", "children": [ { "name": "Gym" }, { "name": "Pool", "active": false } ] } ] }
        ] }
        """);
        world.Frame();
        // Gym on and Pool off is the state the scene started with, so an unknown name must neither
        // hide the current set nor show another.
        Assert.True(world.Find("Rig/Stations/Gym").IsOwnActive);
        Assert.False(world.Find("Rig/Stations/Pool").IsOwnActive);
        // The message has to give both the wrong name and the path that was searched, so a
        // mistyped scene can be traced.
        Assert.Contains(world.LogSink.Lines, l => l.Message.Contains("\"Moon\", which is no set under Rig/Stations", StringComparison.Ordinal));
    }
}
