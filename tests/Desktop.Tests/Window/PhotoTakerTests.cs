/*
 * Clicks the shutter button in a real window and compares two pictures: the window's last frame
 * and the PNG that PhotoTaker saves. The click is played through the per-frame hook, and
 * PhotoTaker does its work from the host's AfterScene hook, so both must be passed to the same
 * run. The photo lands in the photos folder under a temporary data folder. Both pictures are 1280
 * × 720, so one square of pixels can be counted in each: white button in the window, green floor
 * in the photo.
 */
using Raylib_cs;
using Showcase.Desktop.Window;
using Showcase.Game;
using Showcase.Game.Controls;
using Showcase.Platform.Hosting;
using Showcase.Platform.Photos;
using Showcase.Platform.Ui;

namespace Showcase.Desktop.Tests.Window;

public sealed class PhotoTakerTests
{
    // The capture camera looks at a green floor under a grey sky; the photo controls sit over it.
    private const string Studio = """
    { "objects": [
      { "name": "FPSCam", "position": [0, 2, -6], "rotation": [15, 0, 0], "components": [ { "type": "CameraView", "Background": "#607d8b" } ] },
      { "name": "Sun", "rotation": [50, -30, 0], "components": [ { "type": "KeyLight" } ] },
      { "name": "Floor", "components": [ { "type": "ShapeRenderer", "Shape": "Box", "Size": [30, 0.1, 30], "Colour": "#43a047" } ] },
      { "prefab": "PhotoControls", "overrides": { "PhotoControls": { "components": { "PhotoShutter": { "Camera": "FPSCam" } } } } }
    ] }
    """;

    [SkippableFact]
    public void The_shutter_button_saves_a_png_of_the_scene_without_the_interface_in_the_photos_folder()
    {
        WindowRun.SkipWithoutDisplay();
        string data = Directory.CreateTempSubdirectory("showcase-photos-").FullName;
        var world = new HeadlessWorld(GameComponents.CreateRegistry());
        world.Run(Studio);
        var taker = new PhotoTaker(world.Engine, data);
        int frame = 0;
        var final = WindowRun.CaptureWired(world, "photo-taken", frames: 8, afterScene: taker.AfterScene, eachFrame: e =>
        {
            var input = e.Input;
            // Press and release fall on separate frames, the third and the fourth, so the
            // interface sees a full click. The four frames left of the eight give time for the
            // photo and its message.
            if (frame == 2)
            {
                input.PointerMove(e.System<UiSystem>()!.RectOf(world.Find("ShutterButton")).Centre);
                input.PointerDown();
            }
            else if (frame == 3)
            {
                input.PointerUp();
            }

            frame++;
        });

        string[] photos = Directory.GetFiles(PhotoFiles.Folder(data), "*.png");
        // One click must leave exactly one file.
        string photo = Assert.Single(photos);
        Assert.Matches(@"photo-\d{8}-\d{6}-\d{3}\.png$", photo);
        // The path must also come back to the shutter and appear in the message on screen.
        Assert.Equal(photo, world.Component<PhotoShutter>("PhotoControls").LastPhoto);
        Assert.Contains(photo, world.Component<UiLabel>("Message/Text").Text, StringComparison.Ordinal);

        // The button is white on the window's frame, and only the floor where it sits on the photo:
        // a square in the button's face, clear of its camera icon (window rows run down).
        var shot = Screen.Load(photo);
        var green = new Color(0x43, 0xa0, 0x47, 255);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        var button = world.Engine.System<UiSystem>()!.RectOf(world.Find("ShutterButton"));
        // The button's rectangle has y up, so its top edge, y + height, gives the smaller row. For
        // example, a top edge at y 100 is row 620, and the inset of 8 makes y0 628.
        int x0 = (int)button.X + 4, y0 = 720 - (int)(button.Y + button.Height) + 8, x1 = x0 + 10, y1 = (int)(720 - button.Y) - 8;
        int area = (x1 - x0) * (y1 - y0);
        Assert.True(final.Count(x0, y0, x1, y1, new Color(255, 255, 255, 255), 40) > area * 3 / 4, $"the shutter button on the window ({final.Path})");
        Assert.True(shot.Count(x0, y0, x1, y1, new Color(255, 255, 255, 255), 40) == 0, $"no button on the photo ({photo})");
        // The wide tolerance allows for the light on the floor, which changes its green.
        Assert.True(shot.Count(x0, y0, x1, y1, green, 90) > area * 3 / 4, $"the floor behind it ({photo})");
        // Reached only when the checks above have passed, so after a failure the photo named in
        // the message is still there to look at.
        Directory.Delete(data, recursive: true);
    }
}
