/*
 * Checks how the pictures named in a content folder's pictures.json reach the images of the
 * interface: what they look like, when they are made, and how one that cannot be made is reported.
 * The window tests build a world on a small content folder from PictureContent, or on the shipped
 * content, draw a few frames with WindowRun.CaptureWired, then read the saved pixels and the log.
 * The check command is tested on the same kind of faults without a window. The last test covers
 * the sound queue, which must be emptied even when nothing can play.
 */
using Raylib_cs;
using Showcase.Desktop.Audio;
using Showcase.Desktop.Wiring;
using Showcase.Game;
using Showcase.Platform.Audio;
using Showcase.Platform.Content;
using Showcase.Platform.Hosting;
using Showcase.Platform.Logging;
using Showcase.Platform.Ui;

namespace Showcase.Desktop.Tests.Wiring;

public sealed class PictureTests
{
    /// <summary>
    /// Two of these images can be drawn and two cannot: broken is a thumbnail of a prefab that
    /// cannot be built, and spiral is an icon that does not exist. Positions count from the centre
    /// of the 1280 × 720 canvas, so Broken covers columns 890 to 990 and rows 310 to 410.
    /// </summary>
    private const string Images = """
    { "objects": [
      { "name": "Camera", "components": [ { "type": "CameraView", "Background": "#000000" } ] },
      { "name": "Canvas", "components": [ { "type": "UiCanvas" } ], "children": [
        { "name": "Cube", "components": [ { "type": "UiRect", "Position": [-300, 0], "Size": [256, 256] }, { "type": "UiImage", "Picture": "cube" } ] },
        { "name": "Sky", "components": [ { "type": "UiRect", "Position": [0, 0], "Size": [100, 100] }, { "type": "UiImage", "Picture": "sky" } ] },
        { "name": "Broken", "components": [ { "type": "UiRect", "Position": [300, 0], "Size": [100, 100] }, { "type": "UiImage", "Picture": "broken" } ] },
        { "name": "Spiral", "components": [ { "type": "UiRect", "Position": [300, 200], "Size": [50, 50] }, { "type": "UiImage", "Picture": "spiral" } ] }
      ] }
    ] }
    """;

    // Pictures under an object that starts inactive: made only once it is shown.
    private const string Later = """
    { "objects": [
      { "name": "Camera", "components": [ { "type": "CameraView", "Background": "#000000" } ] },
      { "name": "Canvas", "components": [ { "type": "UiCanvas" } ], "children": [
        { "name": "Later", "active": false, "children": [
          { "name": "Sky", "components": [ { "type": "UiRect", "Position": [0, 0], "Size": [100, 100] }, { "type": "UiImage", "Picture": "sky" } ] },
          { "name": "Broken", "components": [ { "type": "UiRect", "Position": [300, 0], "Size": [100, 100] }, { "type": "UiImage", "Picture": "broken" } ] }
        ] }
      ] }
    ] }
    """;

    [SkippableFact]
    public void Thumbnails_show_their_prefab_solids_their_colour_and_a_picture_that_cannot_be_made_is_warned_about_once()
    {
        WindowRun.SkipWithoutDisplay();
        var world = new HeadlessWorld(GameComponents.CreateRegistry(), new ContentFolder(PictureContent()));
        world.Run(Images);

        var screen = WindowRun.CaptureWired(world, "pictures", frames: 4);
        string where = $" ({screen.Path})";
        // The cube's image spans x 212..468 and y 232..488 on screen; framed, the cube fills much of it.
        Assert.True(screen.Count(212, 232, 468, 488, new Color(255, 0, 255, 255), 10) > 256 * 256 / 4, "the thumbnail should show the prefab" + where);
        // The first 18 of the image's 256 columns must hold no magenta, so the cube is framed
        // whole and not cut off at the side.
        Assert.Equal(0, screen.Count(212, 232, 230, 488, new Color(255, 0, 255, 255), 10)); // with room around it
        // The image covers columns 590 to 690 and rows 310 to 410; the region stays 10 pixels
        // inside each edge, so every pixel must match.
        Assert.True(screen.Count(600, 320, 680, 400, new Color(0, 255, 255, 255), 4) == 80 * 80, "the solid should fill its image" + where);
        // All 6,400 pixels must be exactly the black background, which makes the difference 0.
        Assert.Equal(0, screen.Count(900, 320, 980, 400, new Color(0, 0, 0, 255), 0) - (80 * 80)); // the broken one draws nothing
        // Four frames were drawn, so a failed picture must be remembered and not tried and
        // reported again in each.
        Assert.Equal(1, world.LogSink.Lines.Count(l => l.Message.Contains("picture \"broken\" is left out", StringComparison.Ordinal)));
        Assert.Equal(1, world.LogSink.Lines.Count(l => l.Message.Contains("picture \"spiral\" is left out: there is no icon \"spiral\"", StringComparison.Ordinal)));
    }

    [SkippableFact]
    public void Every_shipped_picture_and_the_overlays_icons_are_made()
    {
        WindowRun.SkipWithoutDisplay();
        var world = new HeadlessWorld(GameComponents.CreateRegistry());
        // The registry is filled when the world is made, so it can be read before any scene runs.
        var registry = world.Engine.System<UiSystem>()!.Pictures;
        // The registry may also hold pictures that are not icons, so its count can be higher.
        Assert.True(registry.Count >= IconArt.Names.Count);
        foreach (var name in IconArt.Names)
            Assert.True(registry.Contains(name), $"content/pictures.json should declare the icon {name}");

        // Every shipped picture drawn side by side; each must put something on the screen.
        var json = new System.Text.StringBuilder("""{ "objects": [ { "name": "Camera", "components": [ { "type": "CameraView", "Background": "#000000" } ] }, { "name": "Canvas", "components": [ { "type": "UiCanvas" } ], "children": [""");
        // A fixed list, because the index of a name decides its cell both when the scene is
        // written and when the frame is read.
        var names = registry.Names.ToList();
        // Cells are 128 apart, ten to a row, and filled from the bottom left: picture 13 sits at
        // (384, 128). Five whole rows fit in the height of 720, which is room for 50 pictures.
        // Invariant formatting keeps the numbers valid JSON in every culture.
        for (int i = 0; i < names.Count; i++)
            json.Append(System.FormattableString.Invariant($$"""{{(i > 0 ? "," : "")}} { "name": "P{{i}}", "components": [ { "type": "UiRect", "AnchorMin": [0, 0], "AnchorMax": [0, 0], "Pivot": [0, 0], "Position": [{{(i % 10) * 128}}, {{(i / 10) * 128}}], "Size": [120, 120] }, { "type": "UiImage", "Picture": "{{names[i]}}" } ] }"""));
        json.Append("] } ] }");
        world.Run(json.ToString());
        var screen = WindowRun.CaptureWired(world, "shipped-pictures");
        for (int i = 0; i < names.Count; i++)
        {
            // The same cell in window rows, which run down: picture 13 has x 384 and y 720 - 120 -
            // 128 = 472.
            int x = (i % 10) * 128, y = 720 - 120 - ((i / 10) * 128);
            // Lit pixels are those not close to the black background. A tenth of the cell is
            // enough, as icons may leave much of theirs empty.
            int lit = 120 * 120 - screen.Count(x, y, x + 120, y + 120, new Color(0, 0, 0, 255), 8);
            Assert.True(lit > 120 * 120 / 10, $"the picture {names[i]} should show ({screen.Path})");
        }

        // A picture can show and still cause a warning, so the log is checked as well.
        Assert.DoesNotContain(world.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("picture", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void A_picture_is_made_when_an_image_first_shows_it_and_shows_in_that_same_frame()
    {
        WindowRun.SkipWithoutDisplay();
        string content = PictureContent();

        // Never shown: never made, so the broken one is never warned about.
        var hidden = new HeadlessWorld(GameComponents.CreateRegistry(), new ContentFolder(content));
        hidden.Run(Later);
        var unshown = WindowRun.CaptureWired(hidden, "pictures-hidden", frames: 4);
        // No cyan in the middle means that the inactive parent really kept the solid picture off
        // the screen.
        Assert.Equal(0, unshown.Count(600, 320, 680, 400, new Color(0, 255, 255, 255), 4));
        Assert.DoesNotContain(hidden.LogSink.Lines, l => l.Message.Contains("is left out", StringComparison.Ordinal));

        // Shown from the last frame on: that frame already has it.
        var world = new HeadlessWorld(GameComponents.CreateRegistry(), new ContentFolder(content));
        world.Run(Later);
        int frame = 0;
        var screen = WindowRun.CaptureWired(world, "pictures-later", frames: 4, eachFrame: e =>
        {
            // The count starts at 1, so the object wakes before the fourth and last frame.
            // CaptureWired calls this hook after the wiring's own BeforeFrame, so the picture has
            // to be made later than that step and still be in time for the same frame.
            if (++frame == 4)
                world.Find("/Canvas/Later").Activate();
        });
        Assert.True(screen.Count(600, 320, 680, 400, new Color(0, 255, 255, 255), 4) == 80 * 80, $"the solid should fill its image ({screen.Path})");
        // The broken picture under the same parent is tried now too, and its single warning shows
        // that being shown is what starts the making.
        Assert.Equal(1, world.LogSink.Lines.Count(l => l.Message.Contains("picture \"broken\" is left out", StringComparison.Ordinal)));
    }

    /// <summary>A content folder of its own: a cube prefab, a broken one, and pictures of them, an unknown icon and a solid.</summary>
    private static string PictureContent()
    {
        // Each call makes a new folder, so tests do not share content.
        var dir = Directory.CreateTempSubdirectory("wire-pictures-").FullName;
        Directory.CreateDirectory(Path.Combine(dir, "scenes"));
        Directory.CreateDirectory(Path.Combine(dir, "prefabs"));
        // Unlit shading keeps the cube at exactly #ff00ff, which the pixel count with its small
        // tolerance relies on.
        File.WriteAllText(Path.Combine(dir, "prefabs", "Cube.json"), """
            { "root": { "name": "Cube", "scale": 3, "children": [
              { "name": "Body", "components": [ { "type": "ShapeRenderer", "Colour": "#ff00ff", "Shading": "Unlit" } ] } ] } }
            """);
        // The JSON itself is valid; the prefab fails because no component is registered under that
        // type name.
        File.WriteAllText(Path.Combine(dir, "prefabs", "Broken.json"), """{ "root": { "name": "Broken", "components": [ { "type": "NoSuchThing" } ] } }""");
        // An icon entry without an icon field is looked up by the picture's own name, which is why
        // the warning speaks of the icon "spiral".
        File.WriteAllText(Path.Combine(dir, "pictures.json"), """
            { "pictures": {
                "cube": { "kind": "Thumbnail", "prefab": "Cube" },
                "broken": { "kind": "Thumbnail", "prefab": "Broken" },
                "spiral": { "kind": "Icon" },
                "sky": { "kind": "Solid", "colour": "#00ffff" } } }
            """);
        return dir;
    }

    // The window makes pictures only as they show, so check is where these faults must surface.
    [Theory]
    [InlineData("""{ "kind": "File", "file": "thumbnails/Gone.png" }""", "thumbnails/Gone.png")]
    [InlineData("""{ "kind": "Icon", "icon": "doubloon" }""", "there is no icon \"doubloon\"")]
    public void Check_reports_a_missing_picture_file_and_an_icon_the_window_cannot_draw(string picture, string expected)
    {
        var dir = Directory.CreateTempSubdirectory("check-pictures-").FullName;
        Directory.CreateDirectory(Path.Combine(dir, "scenes"));
        Directory.CreateDirectory(Path.Combine(dir, "prefabs"));
        // The coin entry is valid and must not be reported, so the single fault expected below can
        // only be the odd one. With two dollar signs, only double braces are filled in and single
        // ones stay JSON.
        File.WriteAllText(Path.Combine(dir, "pictures.json"), $$"""{ "pictures": { "coin": { "kind": "Icon" }, "odd": {{picture}} } }""");
        var faults = Showcase.Desktop.Cli.CheckCommand.Faults(new ContentFolder(dir));
        var fault = Assert.Single(faults);
        Assert.Contains("picture \"odd\"", fault, StringComparison.Ordinal);
        Assert.Contains(expected, fault, StringComparison.Ordinal);
    }

    [Fact]
    public void Queued_sounds_are_drained_every_frame_even_without_a_sound_device()
    {
        var world = new HeadlessWorld(GameComponents.CreateRegistry());
        var audio = world.Engine.System<AudioSystem>()!;
        audio.Play("click");
        audio.Play("coin", 0.5f);
        var pump = new SoundPump();
        using var output = new SoundOutput(world.Log); // never opened: no device
        pump.Pump(audio, output);
        // The sounds leave the queue although the output was never opened, and the pump still
        // counts both.
        Assert.Empty(audio.Pending);
        Assert.Equal(2, pump.Drained);
        // More sounds are played than the queue can hold at once, with a drain on every hundredth.
        // Nothing is dropped only if each drain really frees the queue; at most 100 sounds wait
        // between two drains, so the limit must not be lower than that.
        for (int i = 0; i < AudioSystem.MaxQueued + 10; i++)
        {
            audio.Play("click");
            if (i % 100 == 0)
                pump.Pump(audio, output);
        }

        // The pump must also accept having no output object at all.
        pump.Pump(audio, null);
        Assert.Equal(0, audio.Dropped);
    }
}
