/*
 * Tests PhotoShutter, which is live while the FPSCam object is active and passes photo requests to
 * the PhotoRequests system. The window that would take the picture is played by the test: it takes
 * the waiting id and reports the photo as saved. The outcome reaches the scene on a later frame as
 * a flash and a message. The H key hides the other canvases, and the shutter has to remember which
 * ones were on so that it can restore just those.
 */
using Showcase.Game.Controls;
using Showcase.Platform.Hosting;
using Showcase.Platform.Photos;
using Showcase.Platform.Ui;

namespace Showcase.Game.Tests.Controls;

public sealed class PhotoShutterTests
{
    /// <summary>
    /// Hud starts on and Menu off, so a restore that simply switched everything on would be caught.
    /// The flash doesn't block the pointer, so it can't swallow presses while it covers the screen.
    /// </summary>
    private const string Studio = """
    { "objects": [
      { "name": "Hud", "components": [ { "type": "UiCanvas" } ] },
      { "name": "Menu", "active": false, "components": [ { "type": "UiCanvas" } ] },
      { "name": "FPSCam", "active": false },
      { "name": "Photo", "components": [ { "type": "UiCanvas", "SortOrder": 5 },
          { "type": "PhotoShutter", "Camera": "FPSCam", "Controls": "Controls", "Flash": "Flash", "Message": "Message" } ],
        "children": [
          { "name": "Controls", "children": [ { "name": "ShutterButton", "components": [ { "type": "UiRect", "Size": [80, 80] },
              { "type": "UiButton", "OnPress": [ { "target": "Photo", "component": "PhotoShutter", "operation": "TakePhoto" } ] } ] } ] },
          { "name": "Flash", "active": false, "components": [ { "type": "UiRect", "AnchorMin": [0, 0], "AnchorMax": [1, 1] }, { "type": "UiPanel", "Colour": "#ffffff", "BlocksPointer": false } ] },
          { "name": "Message", "active": false, "components": [ { "type": "UiRect", "Size": [600, 40] }, { "type": "UiLabel" } ] } ] }
    ] }
    """;

    /// <summary>
    /// Served says whether something is there to take photos. It is set before the scene runs, so
    /// the shutter meets it from its first frame.
    /// </summary>
    private static HeadlessWorld World(bool served)
    {
        var world = GameWorld.Create();
        world.Engine.System<PhotoRequests>()!.Served = served;
        world.Run(Studio);
        world.Frame();
        return world;
    }

    [Fact]
    public void Outside_the_capture_mode_the_shutter_is_hidden_and_p_and_h_do_nothing()
    {
        var world = World(served: true);
        var photos = world.Engine.System<PhotoRequests>()!;
        Assert.False(world.Find("Controls").IsOwnActive);
        world.Engine.Input.KeyDown("p");
        world.Engine.Input.KeyDown("h");
        world.Frame();
        // The keys are held down while FPSCam is off, so nothing may be queued and no canvas
        // hidden.
        Assert.Equal(0, photos.Waiting);
        Assert.True(world.Find("Hud").IsOwnActive);
    }

    [Fact]
    public void The_shutter_button_asks_for_one_photo_and_a_saved_one_flashes_and_shows_its_path_for_a_while()
    {
        var world = World(served: true);
        var photos = world.Engine.System<PhotoRequests>()!;
        world.Find("FPSCam").Activate();
        world.Frame();
        Assert.True(world.Find("Controls").IsActiveInTree);
        // A real pointer press at the button's resolved centre also tests the TakePhoto link in
        // the scene data, which calling the method directly would skip.
        var centre = world.Component<UiRect>("ShutterButton").Resolved.Centre;
        world.Engine.Input.PointerMove(centre);
        world.Engine.Input.PointerDown();
        world.Frame();
        world.Engine.Input.KeyDown("p"); // a second ask while the first is on its way is dropped
        world.Frame();
        Assert.True(photos.TryTake(out int id));
        // One request was taken and none is left, so the P press did not queue a second.
        Assert.Equal(0, photos.Waiting);

        photos.Saved(id, "/data/photos/photo-1.png");
        world.Frame();
        var shutter = world.Component<PhotoShutter>("Photo");
        Assert.Equal("/data/photos/photo-1.png", shutter.LastPhoto);
        Assert.True(world.Find("Flash").IsOwnActive);
        Assert.Equal("Photo saved: /data/photos/photo-1.png", world.Component<UiLabel>("Message").Text);
        // After one second the flash has gone but the message remains; four seconds more and the
        // message has gone too.
        world.Frames(60);
        Assert.False(world.Find("Flash").IsOwnActive);
        Assert.True(world.Find("Message").IsOwnActive);
        world.Frames(4 * 60);
        Assert.False(world.Find("Message").IsOwnActive);
    }

    [Fact]
    public void H_hides_the_other_canvases_and_the_shutter_and_leaving_the_capture_mode_brings_them_back()
    {
        var world = World(served: true);
        world.Find("FPSCam").Activate();
        // The key goes down in the same frame as the camera comes on, and must already count.
        world.Engine.Input.KeyDown("h");
        world.Frame();
        Assert.False(world.Find("Hud").IsOwnActive);
        Assert.False(world.Find("Controls").IsOwnActive);
        Assert.True(world.Find("Photo").IsOwnActive); // its own canvas holds the flash and the message
        world.Engine.Input.KeyDown("p"); // still takes photos unseen
        world.Frame();
        // Hiding the interface doesn't end the capture mode, so the request is queued with the
        // button out of sight.
        Assert.Equal(1, world.Engine.System<PhotoRequests>()!.Waiting);

        // The player never presses H a second time: leaving the mode must itself undo the hiding
        // and reset InterfaceHidden.
        world.Find("FPSCam").Deactivate();
        world.Frame();
        Assert.True(world.Find("Hud").IsOwnActive);
        Assert.False(world.Find("Menu").IsOwnActive); // a canvas that was off before stays off
        Assert.True(world.Find("Photo").IsOwnActive);
        Assert.False(world.Find("Controls").IsOwnActive);
        Assert.False(world.Component<PhotoShutter>("Photo").InterfaceHidden);
    }

    [Fact]
    public void Without_a_window_to_take_it_the_player_is_told_there_is_no_photo()
    {
        var world = World(served: false);
        world.Find("FPSCam").Activate();
        world.Engine.Input.KeyDown("p");
        // The second frame leaves time for the refusal to come back and be shown.
        world.Frames(2);
        Assert.Equal("No photo: " + PhotoRequests.NoWindow, world.Component<UiLabel>("Message").Text);
        // A failed photo gives a message but no flash, and LastPhoto stays null because no path
        // was ever reported.
        Assert.False(world.Find("Flash").IsOwnActive);
        Assert.Null(world.Component<PhotoShutter>("Photo").LastPhoto);
    }
}
