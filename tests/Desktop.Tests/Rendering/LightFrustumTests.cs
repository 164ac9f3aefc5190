/*
 * Tests LightFrustum.Fit, which turns a light direction, scene bounds, a camera position and
 * forward direction, and a shadow map size into a view and a projection. Most tests call it twice
 * with slightly different input and compare the results, since a box that drifts or resizes would
 * make shadows crawl and spoil those kept between frames. The remaining test checks where the box
 * goes when the scene is too large for one map.
 */
using System.Numerics;
using Showcase.Desktop.Rendering;

namespace Showcase.Desktop.Tests.Rendering;

public class LightFrustumTests
{
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.4f, -1f, 0.3f));

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.37f)]
    [InlineData(0.9f)]
    public void A_figure_nudging_the_bounds_neither_resizes_the_map_nor_moves_it_off_the_texel_grid(float nudge)
    {
        var min = new Vector3(-6f, 0f, -5f);
        var max = new Vector3(6f, 4f, 5f);
        var (view0, projection0) = LightFrustum.Fit(Light, min, max, Vector3.Zero, Vector3.UnitZ, 1024);
        var (view1, projection1) = LightFrustum.Fit(Light, min, max + new Vector3(nudge, 0f, 0f), Vector3.Zero, Vector3.UnitZ, 1024);

        // The bounds grew by up to 0.9 on x, yet the box must keep its size, so the fit cannot
        // follow the bounds continuously.
        Assert.Equal(projection0, projection1);
        // The same world point lands on the map a whole number of texels apart.
        float texels = 1024f / 2f * (projection0.M11 * (Eye(view1, Vector3.Zero).X - Eye(view0, Vector3.Zero).X));
        // M11 takes eye x to a range two units wide across 1024 texels, hence 512 texels per unit.
        // A fractional shift would sample still edges differently.
        Assert.True(MathF.Abs(texels - MathF.Round(texels)) < 0.01f, $"moved by {texels} texels");
    }

    [Fact]
    public void A_scene_larger_than_one_map_gets_a_box_of_the_largest_radius_in_front_of_the_camera()
    {
        var (view, projection) = LightFrustum.Fit(Light, new Vector3(-100f), new Vector3(100f), new Vector3(50f, 2f, 0f), Vector3.UnitZ, 2048);
        // In an orthographic projection M11 is one over the half-width. The scene's half-diagonal
        // is about 173, and the box is held to MaxRadius instead.
        Assert.Equal(1f / LightFrustum.MaxRadius, projection.M11, 4);
        // The camera is at (50, 2, 0) looking along +z, so the box centres 0.6 of its radius
        // ahead.
        var centre = new Vector3(50f, 2f, LightFrustum.MaxRadius * 0.6f);
        var atCentre = Eye(view, centre);
        // It moves in steps of about a metre, so it is within half a step of that point.
        float within = (LightFrustum.FollowStep * 0.5f) + 0.05f;
        Assert.True(MathF.Abs(atCentre.X) < within && MathF.Abs(atCentre.Y) < within, $"the box should centre ahead of the camera, was {atCentre}");
    }

    [Theory]
    [InlineData(0.002f, 0f, 0f)]
    [InlineData(0f, -0.003f, 0f)]
    [InlineData(0f, 0f, 0.004f)]
    [InlineData(-0.002f, 0.002f, -0.002f)]
    public void A_breathing_figure_leaves_the_box_exactly_where_it_was_so_the_still_shadows_are_kept(float x, float y, float z)
    {
        var min = new Vector3(-8.3f, -0.1f, -10.1f);
        var max = new Vector3(8.1f, 8.2f, 14.3f);
        var before = LightFrustum.Fit(Light, min, max, Vector3.Zero, Vector3.UnitZ, 1024);
        var after = LightFrustum.Fit(Light, min + new Vector3(x, y, z), max, Vector3.Zero, Vector3.UnitZ, 1024);
        // The tuples compare float by float with no tolerance, so millimetres of movement must
        // give identical matrices.
        Assert.Equal(before, after);
    }

    [Fact]
    public void A_box_following_the_camera_stays_put_for_small_moves_and_follows_large_ones()
    {
        Vector3 min = new(-100f), max = new(100f);
        var start = LightFrustum.Fit(Light, min, max, new Vector3(10.2f, 1.6f, 0f), Vector3.UnitZ, 1024);
        // Five centimetres on x and z stays within one follow step, while the 4 m by 3 m walk
        // below crosses several.
        var step = LightFrustum.Fit(Light, min, max, new Vector3(10.25f, 1.6f, 0.05f), Vector3.UnitZ, 1024);
        var walked = LightFrustum.Fit(Light, min, max, new Vector3(14.2f, 1.6f, 3f), Vector3.UnitZ, 1024);
        Assert.Equal(start, step);
        Assert.NotEqual(start.View, walked.View);
        // Only the view follows the camera; the size stays the same.
        Assert.Equal(start.Projection, walked.Projection);
    }

    // Raymath's matrices are for column vectors: turn them round for System.Numerics.
    private static Vector3 Eye(Matrix4x4 view, Vector3 world) => Vector3.Transform(world, Matrix4x4.Transpose(view));
}
