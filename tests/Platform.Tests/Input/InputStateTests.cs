/*
 * Checks that an axis added after a snapshot counts at once, on top of the device's axis, and that
 * the next snapshot drops only the added part.
 */
using System.Numerics;
using Showcase.Platform.Input;

namespace Showcase.Platform.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void An_axis_added_in_the_frame_joins_the_devices_within_length_one_and_lasts_that_frame()
    {
        var input = new InputState();
        input.SetMoveAxis(new Vector2(0.5f, 0));
        input.TakeSnapshot();
        input.AddMoveAxis(new Vector2(0, 0.25f));
        Assert.Equal(new Vector2(0.5f, 0.25f), input.MoveAxis);
        // The sum is now (1.5, 0.25), about 1.52 long, and must be cut to length 1.
        input.AddMoveAxis(new Vector2(1f, 0));
        Assert.Equal(1f, input.MoveAxis.Length(), 4);

        input.TakeSnapshot();
        Assert.Equal(new Vector2(0.5f, 0), input.MoveAxis); // the device's axis again, the added one gone
    }
}
