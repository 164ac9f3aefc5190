/*
 * Checks that the engine's time scale stops game time and the delayed calls that depend on it but
 * not real time, and that unusable scales read back as zero.
 */
namespace Showcase.Platform.Tests.Core;

public sealed class TimeScaleTests
{
    private const string OneRecorder = """{ "objects": [ { "name": "R", "components": [ { "type": "Recorder", "Label": "r" } ] } ] }""";

    public TimeScaleTests() => Recorder.Journal.Clear();

    [Fact]
    public void A_stopped_clock_holds_game_time_and_delayed_calls_while_real_time_goes_on()
    {
        var world = TestRegistry.World();
        world.Run(OneRecorder);
        world.Frame();
        world.Component<Recorder>("R").Later(0.1f);
        world.Engine.TimeScale = 0f;
        double game = world.Engine.GameTime, real = world.Engine.RealTime;
        world.Frames(30);
        Assert.Equal(game, world.Engine.GameTime);
        Assert.Equal(0f, world.Engine.FrameSeconds);
        Assert.True(world.Engine.RealTime > real);
        Assert.DoesNotContain("r:ping", Recorder.Journal);

        world.Engine.TimeScale = 1f;
        // The thirty stopped frames count nothing towards the delay; seven sixtieths are about
        // 0.117 s, one frame more than the six that come to 0.1 s, so rounding cannot matter.
        world.Frames(7);
        Assert.Contains("r:ping", Recorder.Journal);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void A_scale_below_zero_or_not_a_number_stops_the_clock(float set, float read)
    {
        var world = TestRegistry.World();
        world.Engine.TimeScale = set;
        Assert.Equal(read, world.Engine.TimeScale);
    }
}
