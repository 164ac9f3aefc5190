/*
 * Checks that wheel scroll is summed until a snapshot hands it over and is zero at the next one,
 * while the look and zoom axes keep the value last set.
 */
using System.Numerics;
using Showcase.Platform.Input;

namespace Showcase.Platform.Tests.Input;

public sealed class LookAndZoomInputTests
{
    [Fact]
    public void Wheel_notches_add_up_between_frames_and_last_one_frame_while_sticks_hold()
    {
        var input = new InputState();
        input.AddScroll(1f);
        input.AddScroll(2f);
        input.SetLookAxis(new Vector2(0.5f, -0.5f));
        input.SetZoomAxis(0.75f);
        input.TakeSnapshot();
        Assert.Equal(3f, input.Scroll);
        Assert.Equal(new Vector2(0.5f, -0.5f), input.LookAxis);
        Assert.Equal(0.75f, input.ZoomAxis);

        input.TakeSnapshot();
        Assert.Equal(0f, input.Scroll);
        Assert.Equal(0.75f, input.ZoomAxis); // a held trigger stays held

        input.AddScroll(-1f);
        input.TakeSnapshot();
        // Before this call the scroll is -1 and both axes are still held, so Swallow has to blank
        // held values as well.
        input.Swallow();
        Assert.Equal((0f, Vector2.Zero, 0f), (input.Scroll, input.LookAxis, input.ZoomAxis));
    }
}
