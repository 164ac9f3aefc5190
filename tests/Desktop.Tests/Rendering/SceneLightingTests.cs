using System.Numerics;
using Showcase.Desktop.Rendering;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Tests.Rendering;

public class SceneLightingTests
{
    [Fact]
    public void Without_an_atmosphere_the_ambient_is_untinted_and_dimmer_from_below()
    {
        var ambient = new Vector3(0.3f, 0.4f, 0.5f);
        var (sky, ground) = SceneLighting.Hemisphere(ambient, null);
        Assert.Equal(ambient, sky);
        Assert.Equal(ambient * 0.6f, ground);
    }

    [Fact]
    public void A_blue_sky_and_a_warm_floor_tint_the_ambient_from_above_and_below_without_changing_its_brightness_much()
    {
        var ambient = new Vector3(0.4f);
        var atmosphere = new Atmosphere { SkyTop = new Colour(0.3f, 0.5f, 0.9f), Ground = new Colour(0.7f, 0.5f, 0.3f) };
        var (sky, ground) = SceneLighting.Hemisphere(ambient, atmosphere);
        Assert.True(sky.Z > sky.X && ground.X > ground.Z, $"sky {sky}, ground {ground}");
        float luma(Vector3 c) => Vector3.Dot(c, new Vector3(0.299f, 0.587f, 0.114f));
        Assert.InRange(luma(sky), 0.35f, 0.5f);
        Assert.True(luma(ground) < luma(sky));
    }

    [Theory]
    [InlineData(0f, -1f, 0f, 0f, 0f)]      // straight down: no side to fill from
    [InlineData(1f, -1f, 0f, 1f, 0f)]      // key from -x: fill from +x
    [InlineData(0f, -1f, -2f, 0f, -1f)]    // key from +z: fill from -z
    public void The_fill_comes_level_from_the_side_away_from_the_key(float x, float y, float z, float fillX, float fillZ)
    {
        var (direction, colour) = SceneLighting.Fill(Vector3.Normalize(new Vector3(x, y, z)), Vector3.One);
        if (fillX == 0f && fillZ == 0f)
        {
            Assert.Equal(Vector3.Zero, colour);
            return;
        }

        Assert.Equal(0f, direction.Y);
        Assert.Equal(fillX, direction.X, 4);
        Assert.Equal(fillZ, direction.Z, 4);
        Assert.True(colour.X > 0f);
    }
}
