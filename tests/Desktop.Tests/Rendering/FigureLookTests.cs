using Raylib_cs;
using Showcase.Game;
using Showcase.Platform.Core;
using Showcase.Platform.Figures;
using Showcase.Platform.Hosting;

namespace Showcase.Desktop.Tests.Rendering;

public class FigureLookTests
{
    // One shipped figure facing the camera against a white backdrop, the sun at the given turn.
    private static string Studio(int sunTurn) => $$"""
        { "objects": [
          { "name": "Camera", "position": [0, 1.3, -2.6], "components": [ { "type": "CameraView", "FieldOfView": 40, "Background": "#FFFFFF" } ] },
          { "name": "Sun", "rotation": [45, {{sunTurn}}, 0], "components": [ { "type": "KeyLight", "Shadows": false } ] },
          { "name": "P", "rotation": [0, 180, 0], "components": [ { "type": "Figure", "Look": "P1P", "Outfit": "gym", "Expression": "Neutral" } ] }
        ] }
        """;

    [SkippableFact]
    public void The_face_stays_light_with_the_sun_behind_or_beside_and_the_figure_is_inked()
    {
        WindowRun.SkipWithoutDisplay();
        var front = Shot(0);
        var (faceX, faceY) = Face(front);
        var lit = front[faceX, faceY];
        Assert.True(lit.R > lit.B + 20 && lit.R > 150, $"the face should show skin at ({faceX}, {faceY}), was {lit} ({front.Path})");
        foreach (int turn in (int[])[180, 90])
        {
            var shot = Shot(turn);
            var face = shot[faceX, faceY];
            Assert.True(Luma(face) > 0.85 * Luma(lit), $"with the sun turned {turn} the face should stay light: {face} against {lit} ({shot.Path})");
        }

        // Inked: the first pixel off the backdrop along a row through the chest is a dark line.
        int row = faceY + ((front.Height - faceY) / 4);
        int x = 0;
        while (x < front.Width && Luma(front[x, row]) > 0.97)
            x++;
        Assert.True(x < front.Width / 2, $"the figure should cross row {row} ({front.Path})");
        double darkest = 1;
        for (int i = x; i < x + 4; i++)
            darkest = Math.Min(darkest, Luma(front[i, row]));
        Assert.True(darkest < 0.4, $"the figure's edge at ({x}, {row}) should be inked dark, was {front[x, row]} ({front.Path})");
    }

    private static Screen Shot(int sunTurn)
    {
        var world = new HeadlessWorld(GameComponents.CreateRegistry());
        world.Run(Studio(sunTurn));
        // The mesh is sculpted on a worker; on a busy machine that can take longer than the frames.
        return WindowRun.CaptureWired(world, $"figure-sun-{sunTurn}", frames: 20, eachFrame: WaitForMeshes);
    }

    private static void WaitForMeshes(Engine engine)
    {
        var figures = engine.System<FigureLibrary>();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (figures is { MeshesPending: > 0 } && waited.Elapsed < TimeSpan.FromSeconds(60))
            Thread.Sleep(5);
    }

    // The face sits below the hair in the middle column: the first skin pixel from the top, and a little lower.
    private static (int X, int Y) Face(Screen s)
    {
        int x = s.Width / 2;
        for (int y = 0; y < s.Height; y++)
        {
            var c = s[x, y];
            if (c.R > c.B + 30 && c.R > 150 && c.G > 90)
                return (x, y + 12);
        }

        Assert.Fail($"no skin in the middle column ({s.Path})");
        return default;
    }

    private static double Luma(Color c) => ((0.299 * c.R) + (0.587 * c.G) + (0.114 * c.B)) / 255.0;
}
