/*
 * Pins down the change from the game's frame, where the camera looks along +z, to raylib's, where
 * forward is -z. One test renders coloured boxes and counts their pixels in each half of the
 * screen, which shows a mirrored or upside-down picture. The other checks Handedness.ToRaylib
 * directly on a point and on matrices, and needs no display.
 */
using System.Numerics;
using Raylib_cs;
using Showcase.Desktop.Rendering;

namespace Showcase.Desktop.Tests.Rendering;

public class HandednessTests
{
    /// <summary>
    /// Unlit shading keeps the colours flat enough to count. The green box is not static, so the
    /// picture covers a moving shape as well as the still ones.
    /// </summary>
    private const string TwoBoxes = """
        { "objects": [
          { "name": "Camera", "components": [ { "type": "CameraView", "Background": "#000000" } ] },
          { "name": "Right", "position": [2, 0, 6], "components": [ { "type": "ShapeRenderer", "Colour": "#FF0000", "Shading": "Unlit" } ] },
          { "name": "Left", "position": [-2, 0, 6], "components": [ { "type": "ShapeRenderer", "Colour": "#0000FF", "Shading": "Unlit" } ] },
          { "name": "Up", "position": [0, 2, 6], "scale": [0.5, 0.5, 0.5], "components": [ { "type": "ShapeRenderer", "Colour": "#00FF00", "Shading": "Unlit", "Static": false } ] }
        ] }
        """;

    private static readonly Color Red = new(255, 0, 0, 255);
    private static readonly Color Blue = new(0, 0, 255, 255);
    private static readonly Color Green = new(0, 255, 0, 255);

    [SkippableFact]
    public void Object_at_plus_x_shows_on_the_right_of_a_camera_looking_along_plus_z()
    {
        WindowRun.SkipWithoutDisplay();
        var screen = WindowRun.Capture(WindowRun.World(TwoBoxes), "handedness");
        int w = screen.Width, h = screen.Height;

        // The first four arguments are left, top, right and bottom, with row 0 at the top of the
        // screen.
        int redRight = screen.Count(w / 2, 0, w, h, Red);
        int redLeft = screen.Count(0, 0, w / 2, h, Red);
        int blueLeft = screen.Count(0, 0, w / 2, h, Blue);
        int blueRight = screen.Count(w / 2, 0, w, h, Blue);
        int greenTop = screen.Count(0, 0, w, h / 2, Green);
        int greenBottom = screen.Count(0, h / 2, w, h, Green);

        Assert.True(redRight > 1000 && redLeft == 0, $"red (+x) should be on the right: {redRight} right, {redLeft} left ({screen.Path})");
        Assert.True(blueLeft > 1000 && blueRight == 0, $"blue (-x) should be on the left: {blueLeft} left, {blueRight} right ({screen.Path})");
        // The limit is lower than for the others because the green box is half the size, so its
        // face covers about a quarter of the area.
        Assert.True(greenTop > 100 && greenBottom == 0, $"green (+y, moving) should be at the top: {greenTop} top, {greenBottom} bottom ({screen.Path})");
    }

    [Fact]
    public void The_mirror_keeps_x_and_y_and_turns_game_forward_into_raylib_forward()
    {
        Assert.Equal(new Vector3(1, 2, -3), Handedness.ToRaylib(new Vector3(1, 2, 3)));
        var placed = Matrix4x4.CreateTranslation(1, 2, 3);
        // The matrix overload must agree with the vector one: the origin, moved by (1, 2, 3),
        // lands at (1, 2, -3).
        Assert.Equal(new Vector3(1, 2, -3), Vector3.Transform(Vector3.Zero, Handedness.ToRaylib(placed)));
        // A quarter turn about y takes game +z to +x; in raylib's frame -z goes to +x likewise.
        var turned = Handedness.ToRaylib(Matrix4x4.CreateRotationY(MathF.PI / 2));
        var forward = Vector3.Transform(new Vector3(0, 0, -1), turned);
        // Compared by distance because the cosine of a float quarter turn is not exactly zero.
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), forward) < 1e-5f, forward.ToString());
    }
}
