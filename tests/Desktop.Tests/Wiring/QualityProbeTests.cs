/*
 * Feeds made-up frame times to the quality probe and checks the choice it returns, what it leaves
 * in the settings store, and the drawing settings that belong to each quality. Feed plays the part
 * of the game loop, one frame time per call, and keeps the first answer. Each test makes its own
 * store, because a stored choice keeps a probe from choosing again.
 */
using Showcase.Desktop.Wiring;
using Showcase.Game.Options;
using Showcase.Platform.Logging;
using Showcase.Platform.Settings;

namespace Showcase.Desktop.Tests.Wiring;

public sealed class QualityProbeTests
{
    /// <summary>
    /// Once chosen is set, ??= no longer calls Observe, so later frames do not reach the probe.
    /// </summary>
    private static Quality? Feed(ISettingsStore store, QualityProbe probe, Func<int, float> frameSeconds, int frames)
    {
        Quality? chosen = null;
        for (int i = 0; i < frames; i++)
            chosen ??= probe.Observe(store, new Log(), frameSeconds(i));
        return chosen;
    }

    [Theory]
    [InlineData(1f / 60f, Quality.High)]
    [InlineData(1f / 25f, Quality.Low)]
    public void The_median_of_the_measured_frames_picks_the_quality_and_stores_it(float seconds, Quality expected)
    {
        var store = new MemorySettingsStore();
        // The skipped first frames are very slow (pictures being made); they must not count,
        // nor must one stall among the measured ones.
        var chosen = Feed(store, new QualityProbe(), i => i < QualityProbe.SkipFrames ? 1f : i == 20 ? 2f : seconds, QualityProbe.SkipFrames + QualityProbe.MeasuredFrames);
        Assert.Equal(expected, chosen);
        Assert.Equal(expected, OptionSettings.ReadQuality(store));
    }

    [Fact]
    public void Too_few_frames_choose_nothing_and_a_stored_choice_is_kept()
    {
        var store = new MemorySettingsStore();
        // One frame fewer than in the test above, which pins the choice to the very last measured
        // frame.
        Assert.Null(Feed(store, new QualityProbe(), _ => 1f, QualityProbe.SkipFrames + QualityProbe.MeasuredFrames - 1));
        Assert.Equal(Quality.Unmeasured, OptionSettings.ReadQuality(store));

        OptionSettings.SetQuality(store, Quality.High);
        // The probe is new, so its silence comes from the stored High and not from an earlier
        // measurement.
        Assert.Null(Feed(store, new QualityProbe(), _ => 1f, 100));
        Assert.Equal(Quality.High, OptionSettings.ReadQuality(store));
    }

    [Fact]
    public void Low_quality_draws_the_scene_at_fewer_pixels_with_a_smaller_shadow_map()
    {
        var low = QualityProbe.Settings(Quality.Low);
        var high = QualityProbe.Settings(Quality.High);
        Assert.Equal((true, QualityProbe.LowShadowMapSize, QualityProbe.LowRenderScale), low);
        // Until a quality is chosen, the scene is drawn as for High.
        Assert.Equal(high, QualityProbe.Settings(Quality.Unmeasured));
        Assert.True(high.ShadowMapSize > low.ShadowMapSize && high.RenderScale == 1f && low.RenderScale < 1f);
    }
}
