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
    [InlineData(0.53f, 0.71f, 0.35f, 1)]   // a meadow's grass bounces green
    [InlineData(0.85f, 0.63f, 0.68f, 0)]   // a café's pink floor bounces rosy
    [InlineData(0.66f, 0.84f, 0.86f, 2)]   // a pool's pale tiles bounce a cool cyan
    public void The_floor_bounces_its_own_colour_up_within_the_saturation_limit(float r, float g, float b, int leading)
    {
        var ambient = new Vector3(0.5f, 0.52f, 0.56f);
        var atmosphere = new Atmosphere { SkyTop = new Colour(0.4f, 0.6f, 0.9f), Ground = new Colour(r, g, b) };
        var (sky, ground) = SceneLighting.Hemisphere(ambient, atmosphere);
        Assert.Equal(leading, Leading(ground));
        Assert.InRange(Saturation(ground), 0.04f, SceneLighting.MostAmbientSaturation + 1e-4f);
        // The bounce is dimmer than the sky's light and leaves it as it was.
        Assert.True(SceneLighting.Luma(ground) < SceneLighting.Luma(sky) * 0.75f, $"ground {ground}, sky {sky}");
        Assert.Equal(SceneLighting.Hemisphere(ambient, new Atmosphere { SkyTop = atmosphere.SkyTop }).Sky, sky);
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

    [Theory]
    [InlineData(1.0f, 0.4f, 0.77f, false)]   // the default sun at 50 degrees: the floor at the budget
    [InlineData(1.0f, 0.19f, 1.0f, false)]   // a dim ambient under a noon sun: the shade is lifted
    [InlineData(0.3f, 0.9f, 0.77f, false)]   // a bright overcast ambient keeps its larger share
    [InlineData(1.0f, 0.5f, 0.37f, true)]    // a dusk sun: the wall facing it would burn first, the floor stays darker
    [InlineData(0.6f, 0.3f, 0.1f, true)]     // a sun on the horizon lights walls, hardly floors
    public void White_floors_and_walls_facing_the_sun_stay_within_the_budget_and_shade_keeps_a_share(float keyLevel, float ambientLevel, float sunHeight, bool wallBinds)
    {
        var direction = Vector3.Normalize(new Vector3(0f, -sunHeight, MathF.Sqrt(1f - (sunHeight * sunHeight))));
        var key = new Vector3(keyLevel, keyLevel * 0.96f, keyLevel * 0.88f);
        var sky = new Vector3(ambientLevel);
        var (k, s, g, f) = SceneLighting.Balance(direction, key, sky, sky * 0.6f, sky * 0.2f);
        float floor = SceneLighting.Luma(s) + (SceneLighting.Luma(k) * SceneLighting.KeyShare(sunHeight));
        float facing = SceneLighting.Luma(g) + ((SceneLighting.Luma(s) - SceneLighting.Luma(g)) * (0.5f + (0.5f * sunHeight)));
        float wall = facing + SceneLighting.Luma(k);
        Assert.True(floor <= SceneLighting.WhiteLevel + 1e-3f, $"floor {floor}");
        Assert.True(wall <= SceneLighting.PeakLevel + 1e-3f, $"wall {wall}");
        if (wallBinds)
        {
            Assert.Equal(SceneLighting.PeakLevel, wall, 3);
            Assert.True(floor < SceneLighting.WhiteLevel - 0.05f, $"under a low sun the floor should stay darker than the budget, was {floor}");
        }
        else
        {
            // Within a hair of the budget: where lifting the shade brings the wall to its peak, a little under it.
            Assert.InRange(floor, SceneLighting.WhiteLevel - 0.01f, SceneLighting.WhiteLevel + 1e-3f);
        }

        float share = SceneLighting.Luma(s) / floor;
        float before = SceneLighting.Luma(sky) / (SceneLighting.Luma(sky) + (SceneLighting.Luma(key) * SceneLighting.KeyShare(sunHeight)));
        Assert.Equal(MathF.Max(before, SceneLighting.ShadeShare), share, 2);
        // The key keeps its colour and the ground and the fill move with the sky, so the ambient keeps its shape.
        Assert.Equal(key.Z / key.X, k.Z / k.X, 4);
        Assert.Equal(0.6f * s.X, g.X, 4);
        Assert.Equal(0.2f * s.X, f.X, 4);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.37f, 0.65f)]   // a low sun gives a floor more of the key than its cosine: the surface program's soft step
    [InlineData(0.77f, 0.87f)]
    public void The_key_share_follows_the_surface_programs_step(float cosine, float expected)
    {
        Assert.Equal(expected, SceneLighting.KeyShare(cosine), 2);
    }

    [Fact]
    public void Without_any_ambient_the_key_alone_makes_the_budget()
    {
        var (k, s, _, _) = SceneLighting.Balance(-Vector3.UnitY, new Vector3(2f), Vector3.Zero, Vector3.Zero, Vector3.Zero);
        Assert.Equal(Vector3.Zero, s);
        Assert.Equal(SceneLighting.WhiteLevel, SceneLighting.Luma(k), 3);
    }

    [Theory]
    [InlineData(0.46f, 0.526f, 0.715f)]   // a dusk garden's sky ambient: blue, over the limit
    [InlineData(0.425f, 0.349f, 0.63f)]   // a night spa's: violet, well over it
    [InlineData(0.9f, 0.2f, 0.1f)]        // a strong red, far over it
    [InlineData(0.05f, 0.02f, 0.3f)]      // dark and deep blue
    public void A_strongly_coloured_ambient_is_brought_to_the_most_saturation_keeping_its_brightness_and_hue(float r, float g, float b)
    {
        var c = new Vector3(r, g, b);
        var limited = SceneLighting.LimitSaturation(c, SceneLighting.MostAmbientSaturation);
        Assert.Equal(SceneLighting.MostAmbientSaturation, Saturation(limited), 3);
        Assert.Equal(SceneLighting.Luma(c), SceneLighting.Luma(limited), 4);
        // The same channel leads and the same one trails: the hue stays, only paler.
        Assert.Equal(Leading(c), Leading(limited));
        Assert.Equal(Leading(-c), Leading(-limited));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.6f, 0.55f, 0.5f)]       // a warm grey already within the limit
    [InlineData(0f, 0f, 0f)]
    public void An_ambient_within_the_limit_is_left_as_it_is(float r, float g, float b)
    {
        var c = new Vector3(r, g, b);
        Assert.Equal(c, SceneLighting.LimitSaturation(c, SceneLighting.MostAmbientSaturation));
    }

    [Fact]
    public void A_deep_coloured_sky_tints_the_ambient_only_up_to_the_most_saturation()
    {
        // A dusk: a deep blue sky over a cool grey ambient; the ambient must stay a cool grey, not go lilac-blue.
        var atmosphere = new Atmosphere { SkyTop = new Colour(0.149f, 0.188f, 0.416f), Ground = new Colour(0.9f, 0.2f, 0.6f) };
        var (sky, ground) = SceneLighting.Hemisphere(new Vector3(0.486f, 0.533f, 0.596f), atmosphere);
        Assert.InRange(Saturation(sky), 0.05f, SceneLighting.MostAmbientSaturation + 1e-4f);
        Assert.InRange(Saturation(ground), 0.05f, SceneLighting.MostAmbientSaturation + 1e-4f);
        Assert.True(sky.Z > sky.X, $"the sky's ambient stays on the blue side: {sky}");
    }

    private static float Saturation(Vector3 c)
    {
        float high = MathF.Max(c.X, MathF.Max(c.Y, c.Z)), low = MathF.Min(c.X, MathF.Min(c.Y, c.Z));
        return high <= 0f ? 0f : (high - low) / high;
    }

    private static int Leading(Vector3 c) => c.X >= c.Y && c.X >= c.Z ? 0 : c.Y >= c.Z ? 1 : 2;
}
