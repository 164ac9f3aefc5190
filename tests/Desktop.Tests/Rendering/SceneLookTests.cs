using System.Text;
using Raylib_cs;
using Showcase.Desktop.Rendering;
using Showcase.Desktop.Ui;
using Showcase.Desktop.Window;
using Showcase.Platform.Core;
using Showcase.Platform.Rendering;

namespace Showcase.Desktop.Tests.Rendering;

public class SceneLookTests
{
    // Looking straight down at a white floor, lit from straight above: a box's shadow falls right
    // below it; a toon ball on the left gets its dark outline against the floor.
    private const string FromAbove = """
        { "objects": [
          { "name": "Camera", "position": [0, 10, 0], "rotation": [90, 0, 0], "components": [ { "type": "CameraView", "FieldOfView": 60 } ] },
          { "name": "Sun", "rotation": [90, 0, 0], "components": [ { "type": "KeyLight", "Colour": "#FFFFFF", "Ambient": "#404040" } ] },
          { "name": "Floor", "components": [ { "type": "ShapeRenderer", "Shape": "Plane", "Size": [40, 1, 40], "Colour": "#FFFFFF" } ] },
          { "name": "Roof", "position": [3, 4, 0], "components": [ { "type": "ShapeRenderer", "Size": [2, 0.2, 2], "Colour": "#FF0000", "Shading": "Unlit", "CastsShadow": true } ] },
          { "name": "Ball", "position": [-3, 1, 0], "components": [ { "type": "ShapeRenderer", "Shape": "Sphere", "Size": [2, 2, 2], "Colour": "#FFFFFF", "Shading": "Toon", "Static": false } ] }
        ] }
        """;

    [SkippableFact]
    public void Shadows_fall_below_casters_and_toon_shapes_get_an_outline()
    {
        WindowRun.SkipWithoutDisplay();
        var screen = WindowRun.Capture(WindowRun.World(FromAbove), "shadow-outline");
        int cx = screen.Width / 2, cy = screen.Height / 2;
        // Camera at y = 10 looking down: +x of the world is on the right of the screen.
        int px = (int)(screen.Height / 2 / MathF.Tan(30f * MathF.PI / 180f) / 10f);

        var lit = screen[cx, cy + (int)(2.5f * px)];
        Assert.True(lit.R > 200, $"the open floor should be lit, was {lit} ({screen.Path})");

        // The roof (4 m up, so 6 m from the camera) is drawn at +x, on the right; its shadow on
        // the floor, 10 m away, shows nearer the middle in perspective, at ambient only.
        var roof = screen[cx + (int)(3f / 6f * 10f * px), cy];
        Assert.True(roof is { R: > 200, G: < 60 }, $"the roof should be drawn red at +x, was {roof} ({screen.Path})");
        var shadow = screen[cx + (int)(2.6f * px), cy];
        Assert.True(shadow.R < lit.R * 0.6 && shadow.G < lit.G * 0.6, $"the roof's shadow should darken the floor, was {shadow} by {lit} ({screen.Path})");

        int darkRim = 0;
        for (int x = cx - (5 * px); x < cx - px; x++)
        {
            var c = screen[x, cy];
            if (c.R < 70 && c.G < 70 && c.B < 70)
                darkRim++;
        }

        Assert.True(darkRim >= 2, $"the toon ball should have a dark outline, found {darkRim} dark pixels ({screen.Path})");
    }

    // The same view over a brick-red floor under a violet ambient, as in a night scene.
    private const string RedFloorUnderViolet = """
        { "objects": [
          { "name": "Camera", "position": [0, 10, 0], "rotation": [90, 0, 0], "components": [ { "type": "CameraView", "FieldOfView": 60 } ] },
          { "name": "Sun", "rotation": [90, 0, 0], "components": [ { "type": "KeyLight", "Colour": "#FFFFFF", "Ambient": "#6C5F86" } ] },
          { "name": "Floor", "components": [ { "type": "ShapeRenderer", "Shape": "Plane", "Size": [40, 1, 40], "Colour": "#C03020" } ] },
          { "name": "Roof", "position": [3, 4, 0], "components": [ { "type": "ShapeRenderer", "Size": [2, 0.2, 2], "Colour": "#FFFFFF", "Shading": "Unlit" } ] }
        ] }
        """;

    [SkippableFact]
    public void A_shadow_keeps_the_surface_s_own_colour_under_a_coloured_ambient()
    {
        WindowRun.SkipWithoutDisplay();
        var screen = WindowRun.Capture(WindowRun.World(RedFloorUnderViolet), "shadow-hue");
        int cx = screen.Width / 2, cy = screen.Height / 2;
        int px = (int)(screen.Height / 2 / MathF.Tan(30f * MathF.PI / 180f) / 10f);
        var lit = screen[cx, cy + (int)(2.5f * px)];
        var shadow = screen[cx + (int)(2.6f * px), cy];
        Assert.True(shadow.R < lit.R * 0.8, $"the roof's shadow should darken the floor, was {shadow} by {lit} ({screen.Path})");
        // The floor's own share of blue is about an eighth; shade may cool it a little, not stain it violet.
        static float BlueShare(Color c) => c.B / (float)Math.Max(1, c.R + c.G + c.B);
        Assert.True(BlueShare(shadow) < (32f / (0xC0 + 0x30 + 0x20)) + 0.06f, $"the shadow should stay brick red, was {shadow} ({screen.Path})");
        Assert.True(shadow.R > shadow.B * 2, $"red should still lead in the shadow, was {shadow} ({screen.Path})");
    }

    // From above again: a still roof at +x, and a lid that moves from over x = -3 to over x = -7
    // on the third frame; the still shadow is the kept layer by then, the lid's is drawn each frame.
    private const string MovingLid = """
        { "objects": [
          { "name": "Camera", "position": [0, 10, 0], "rotation": [90, 0, 0], "components": [ { "type": "CameraView", "FieldOfView": 60 } ] },
          { "name": "Sun", "rotation": [90, 0, 0], "components": [ { "type": "KeyLight", "Colour": "#FFFFFF", "Ambient": "#404040" } ] },
          { "name": "Floor", "components": [ { "type": "ShapeRenderer", "Shape": "Plane", "Size": [40, 1, 40], "Colour": "#FFFFFF" } ] },
          { "name": "Roof", "position": [3, 4, 0], "components": [ { "type": "ShapeRenderer", "Size": [2, 0.2, 2], "Colour": "#FF0000", "Shading": "Unlit", "CastsShadow": true } ] },
          { "name": "Lid", "position": [-3, 4, 0], "components": [ { "type": "ShapeRenderer", "Size": [2, 0.2, 2], "Colour": "#0000FF", "Shading": "Unlit", "CastsShadow": true, "Static": false } ] }
        ] }
        """;

    [SkippableFact]
    public void A_moving_casters_shadow_follows_it_over_the_kept_still_shadows()
    {
        WindowRun.SkipWithoutDisplay();
        var world = WindowRun.World(MovingLid);
        var lid = world.Find("Lid");
        int frame = 0;
        string path = WindowRun.ShotPath("moving-shadow");
        var host = new DesktopHost(new DesktopOptions
        {
            Frames = 6,
            Screenshot = path,
            VSync = false,
            FixedDt = 1f / 60f,
            BeforeFrame = _ =>
            {
                if (++frame == 3)
                    lid.LocalPosition = new System.Numerics.Vector3(-7f, 4f, 0f);
                return null;
            },
        });
        Assert.Equal(0, host.Run(world.Engine));
        var screen = Screen.Load(path);
        int cx = screen.Width / 2, cy = screen.Height / 2;
        // On the floor, 10 m from the camera, a metre is this many pixels; the casters 6 m away
        // cover their shadows' outer parts only, so each is read on its inner side.
        int px = (int)(screen.Height / 2 / MathF.Tan(30f * MathF.PI / 180f) / 10f);
        var lit = screen[cx, cy + (int)(2.5f * px)];
        var still = screen[cx + (int)(2.6f * px), cy];
        var moved = screen[cx - (int)(6.6f * px), cy];
        var left = screen[cx - (int)(3f * px), cy];
        Assert.True(still.R < lit.R * 0.6, $"the still roof's shadow should stay, was {still} by {lit} ({screen.Path})");
        Assert.True(moved.R < lit.R * 0.6, $"the lid's shadow should follow it to x = -7, was {moved} by {lit} ({screen.Path})");
        Assert.True(left.R > lit.R * 0.9, $"where the lid was should be lit again, was {left} by {lit} ({screen.Path})");
    }

    private const string Lamp = """
        { "objects": [
          { "name": "Camera", "position": [0, 6, -8], "rotation": [35, 0, 0], "components": [ { "type": "CameraView" } ] },
          { "name": "Sun", "rotation": [90, 0, 0], "components": [ { "type": "KeyLight", "Colour": "#FFFFFF", "Ambient": "#303030" } ] },
          { "name": "Floor", "components": [ { "type": "ShapeRenderer", "Shape": "Plane", "Size": [40, 1, 40], "Colour": "#FFFFFF" } ] },
          { "name": "Shade", "position": [0, 3, 0], "components": [ { "type": "ShapeRenderer", "Size": [3, 0.1, 3], "Colour": "#00FF00", "Shading": "Unlit" } ] }
        ] }
        """;

    [SkippableFact]
    public void The_floor_under_a_caster_is_darker_than_the_open_floor()
    {
        WindowRun.SkipWithoutDisplay();
        var screen = WindowRun.Capture(WindowRun.World(Lamp), "shadow");
        // The shade floats at y = 3 over the origin; from the camera behind and above, the
        // floor under it shows below the shade on screen, the open floor further down.
        // The light budget puts a white floor just under white in full light and keeps a share of
        // its brightness in shade, where it turns cool (bluer than it is red).
        byte level(float share) => (byte)(share * SceneLighting.WhiteLevel * 255f);
        int darkFloor = 0;
        for (int y = 0; y < screen.Height; y++)
            for (int x = 0; x < screen.Width; x++)
            {
                var c = screen[x, y];
                double luma = (0.299 * c.R) + (0.587 * c.G) + (0.114 * c.B);
                if (Math.Abs(luma - level(SceneLighting.ShadeShare)) < 15 && c.B > c.R + 12)
                    darkFloor++;
            }

        int litFloor = screen.Count(0, 0, screen.Width, screen.Height, new Color(level(0.97f), level(0.97f), level(0.97f), (byte)255), tolerance: 15);
        Assert.True(darkFloor > 2000, $"expected a cool shadow on the floor, {darkFloor} pixels ({screen.Path})");
        Assert.True(litFloor > 20000, $"expected lit floor, {litFloor} lit pixels ({screen.Path})");
    }

    [SkippableFact]
    public void Hundreds_of_static_shapes_cost_a_few_draw_calls_and_one_merge()
    {
        WindowRun.SkipWithoutDisplay();
        var json = new StringBuilder("""{ "objects": [ { "name": "Camera", "position": [0, 20, -30], "rotation": [30, 0, 0], "components": [ { "type": "CameraView" } ] }, { "name": "Sun", "rotation": [60, 20, 0], "components": [ { "type": "KeyLight" } ] }""");
        for (int i = 0; i < 400; i++)
            json.Append(System.FormattableString.Invariant($$""", { "name": "S{{i}}", "position": [{{(i % 20) - 10}}, 0, {{(i / 20) - 10}}], "components": [ { "type": "ShapeRenderer", "Shape": "{{(i % 3 == 0 ? "Sphere" : "Box")}}", "Size": [0.8, 0.8, 0.8] } ] }"""));
        json.Append("] }");
        var world = WindowRun.World(json.ToString());
        DesktopHost? host = null;
        host = new DesktopHost(new DesktopOptions { VSync = false, Frames = 5 });
        Assert.Equal(0, host.Run(world.Engine));
        // One lit caster mesh, drawn on screen; its shadow was drawn once, on the first frame, and kept.
        Assert.True(host.LastFrame.DrawCalls == 1, host.LastFrame.ToString());
        Assert.Equal(1, host.LastFrame.StaticRebuilds);
    }

    [SkippableFact]
    public void The_interface_is_drawn_over_the_scene_in_canvas_units_with_y_up()
    {
        WindowRun.SkipWithoutDisplay();
        var ui = new BottomLeftPanel();
        var screen = WindowRun.Capture(WindowRun.World("""{ "objects": [ { "name": "Camera", "components": [ { "type": "CameraView", "Background": "#000000" } ] } ] }"""), "ui", options: new DesktopOptions { Ui = ui });
        int w = screen.Width, h = screen.Height;
        Assert.True(screen.Count(0, h / 2, w / 2, h, new Color(255, 0, 0, 255), tolerance: 10) > (w * h / 4) - 2000, $"the panel should fill the bottom-left quarter ({screen.Path})");
        Assert.Equal(0, screen.Count(0, 0, w, h / 2, new Color(255, 0, 0, 255), tolerance: 10));
        Assert.True(screen.Count(w / 2, 0, w, h / 2, new Color(255, 255, 255, 255), tolerance: 60) > 200, $"the label should show at the top right ({screen.Path})");
        Assert.True(ui.FontFile is null || File.Exists(ui.FontFile));
    }

    private sealed class BottomLeftPanel : IUiLayer
    {
        public string? FontFile { get; private set; }

        public void Draw(Engine engine, UiPainter painter)
        {
            painter.Panel(0, 0, 640, 360, new Colour(1, 0, 0), cornerRadius: 0);
            painter.Label(700, 400, 560, 300, "SHOWCASE", 120, Colour.White, TextAlign.Centre);
            FontFile = painter.Font.SourceFile;
        }
    }
}
