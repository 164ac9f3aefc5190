using System.Numerics;
using Showcase.Desktop.Rendering;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Tests.Rendering;

public class SkyBandTests
{
    private static readonly Atmosphere Air = new() { SkyTop = new Colour(0, 0, 1), SkyHorizon = new Colour(1, 1, 1) };

    [Theory]
    [InlineData(0f, 360)]      // level: the horizon halves the window
    [InlineData(-18f, 157)]    // the play camera's pitch: a band of sky across the top
    [InlineData(40f, 720)]     // looking up past half the field of view: sky fills the window
    public void TheHorizonRowFollowsThePitch(float pitchDegrees, int row)
    {
        float p = pitchDegrees * MathF.PI / 180f;
        var band = AtmosphereView.Band(Air, new Vector3(0, MathF.Sin(p), MathF.Cos(p)), 60f, 720);
        Assert.True(band.Visible);
        Assert.InRange(band.HorizonRow, row - 2, row + 2);
    }

    [Fact]
    public void LookingSteeplyDownShowsNoSky() =>
        Assert.False(AtmosphereView.Band(Air, Vector3.Normalize(new Vector3(0, -1, 0.3f)), 60f, 720).Visible);

    [Fact]
    public void TheTopEdgeTurnsTowardsTheZenithColourAsTheCameraLooksUp()
    {
        var level = AtmosphereView.Band(Air, Vector3.UnitZ, 60f, 720);
        var up = AtmosphereView.Band(Air, Vector3.Normalize(new Vector3(0, 1, 1)), 60f, 720);
        Assert.True(up.Top.R < level.Top.R, "the top edge should be bluer when looking up");
        Assert.Equal(255, level.Horizon.R);
    }
}
