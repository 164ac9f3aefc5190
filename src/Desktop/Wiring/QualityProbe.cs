using System.Globalization;
using Showcase.Game.Options;
using Showcase.Platform.Logging;
using Showcase.Platform.Settings;

namespace Showcase.Desktop.Wiring;

/// <summary>
/// Picks the graphics quality the first time the game runs in a window: it times frames
/// <see cref="SkipFrames"/> to <see cref="SkipFrames"/> + <see cref="MeasuredFrames"/> at high
/// quality (the first ones make pictures and warm caches) and stores low quality when their median
/// is slower than 30 frames a second, so a slow or software renderer still gets 30 fps from the
/// next start (the shadow map and the scene's resolution are set with the window). A stored choice is
/// kept: the probe only measures while none is stored.
/// </summary>
internal sealed class QualityProbe
{
    public const int SkipFrames = 10;
    public const int MeasuredFrames = 30;
    public const float SlowestFrameSeconds = 1f / 30f;

    public const int LowShadowMapSize = 512;

    private readonly float[] samples = new float[MeasuredFrames];
    private int seen;
    private bool done;

    /// <summary>The scene's share of the window's pixels at low quality.</summary>
    public const float LowRenderScale = 0.75f;

    /// <summary>Edge smoothing, the shadow map and the scene's render scale for a quality; unmeasured runs at high until measured.</summary>
    public static (bool Smoothing, int ShadowMapSize, float RenderScale) Settings(Quality quality) =>
        quality == Quality.Low ? (true, LowShadowMapSize, LowRenderScale) : (true, Rendering.SceneRenderer.ShadowMapSize, 1f);

    /// <summary>One frame's real seconds; stores the choice once enough are seen. Returns the choice, or null while measuring.</summary>
    public Quality? Observe(ISettingsStore store, Log log, float realSeconds)
    {
        if (done)
            return null;
        if (OptionSettings.ReadQuality(store) != Quality.Unmeasured)
        {
            done = true;
            return null;
        }

        seen++;
        if (seen <= SkipFrames)
            return null;
        samples[seen - SkipFrames - 1] = realSeconds;
        if (seen < SkipFrames + MeasuredFrames)
            return null;

        done = true;
        float median = Median(samples);
        var quality = Choose(median);
        OptionSettings.SetQuality(store, quality);
        log.Info(string.Create(CultureInfo.InvariantCulture, $"graphics quality: {quality.ToString().ToLowerInvariant()} (median frame {median * 1000f:0.0} ms over {MeasuredFrames} frames)"));
        return quality;
    }

    public static Quality Choose(float medianSeconds) => medianSeconds > SlowestFrameSeconds ? Quality.Low : Quality.High;

    private static float Median(float[] values)
    {
        Array.Sort(values);
        int n = values.Length;
        return n % 2 == 1 ? values[n / 2] : (values[(n / 2) - 1] + values[n / 2]) * 0.5f;
    }
}
