using Showcase.Platform.Figures;
using Showcase.Platform.Rendering;

namespace Showcase.Game.Tests.Showcase;

public sealed class RigThemeTests
{
    [Fact]
    public void Every_figure_and_camera_below_takes_the_theme_inactive_ones_too_and_nothing_outside()
    {
        var world = GameWorld.Create();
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
        Assert.True(Colour.TryParse("#102030", out var sky));
        Assert.Equal(sky, world.Component<CameraView>("Cam").Background);
    }
}
