using System.Numerics;
using Showcase.Desktop.Rendering;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Tests.Rendering;

public class WaterLevelsTests
{
    // A pool 4 m by 2 m whose surface is at 0.35 m, a bath switched off, a waterfall standing on end.
    private const string Scene = """
        { "objects": [
          { "name": "Pool", "position": [2, 0.3, 5], "components": [ { "type": "ShapeRenderer", "Shape": "Cylinder", "Size": [4, 0.1, 2], "Colour": "#3fa7d6", "Shading": "Water" } ] },
          { "name": "Bath", "active": false, "position": [-5, 0.6, 0], "components": [ { "type": "ShapeRenderer", "Size": [1.5, 0.05, 0.8], "Colour": "#a0d0e0", "Shading": "Water" } ] },
          { "name": "Fall", "position": [-5, 2, 8], "components": [ { "type": "ShapeRenderer", "Size": [1, 3, 0.1], "Colour": "#a0d0e0", "Shading": "Water" } ] },
          { "name": "Floor", "components": [ { "type": "ShapeRenderer", "Size": [30, 0.1, 30] } ] }
        ] }
        """;

    [Theory]
    [InlineData(2f, 0f, -5f, true)]       // standing in the pool (raylib's z is the game's mirrored)
    [InlineData(3.8f, 0.3f, -5.5f, true)] // sitting on its floor near the rim, root a little over the surface
    [InlineData(2f, 0f, 5f, false)]       // the game's z taken as raylib's: another place altogether
    [InlineData(2f, 0f, -6.5f, false)]    // beside the pool
    [InlineData(2f, 1.5f, -5f, false)]    // on a board over it
    [InlineData(-5f, 0.5f, 0f, false)]    // in the bath that is switched off
    [InlineData(-5f, 0.5f, -8f, false)]   // under the waterfall: it stands on end, not a pool
    public void A_figure_is_in_the_water_only_inside_a_live_flat_pool_near_its_surface(float x, float y, float z, bool inWater)
    {
        var world = WindowRun.World(Scene);
        var waters = new WaterLevels();
        waters.Refresh(world.Scene!);
        Assert.Equal(1, waters.Count);
        float level = waters.At(new Vector3(x, y, z), out var tint);
        if (inWater)
        {
            Assert.Equal(0.35f, level, 3);
            Assert.True(tint.Z > tint.X && tint.Z < 0.8f, $"a blue pool leaves the blue and takes the red, darker: {tint}");
        }
        else
        {
            Assert.Equal(WaterLevels.None, level);
            Assert.Equal(Vector3.One, tint);
        }

        // The bath switched on is found on the next frame.
        world.Find("Bath").Activate();
        waters.Refresh(world.Scene!);
        Assert.Equal(2, waters.Count);
        Assert.Equal(0.625f, waters.At(new Vector3(-5f, 0.5f, 0f), out _), 3);
    }

    [Fact]
    public void Clear_water_darkens_without_a_hue_and_coloured_water_keeps_skin_from_going_black()
    {
        var clear = WaterLevels.Tint(new Colour(0.9f, 0.9f, 0.9f));
        Assert.Equal(clear.X, clear.Z, 4);
        Assert.InRange(clear.X, 0.5f, 0.85f);
        var violet = WaterLevels.Tint(new Colour(0.4f, 0.1f, 0.7f));
        Assert.True(violet.Z > violet.X && violet.X > violet.Y, $"{violet}");
        Assert.True(violet.Y > 0.25f, $"the channel the water takes most still lets some through: {violet}");
    }
}
