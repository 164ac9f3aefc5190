using Showcase.Platform.Ads;

namespace Showcase.Platform.Scripting;

/// <summary>
/// The simulated rewarded video from a script:
/// <list type="bullet">
/// <item><c>ads video ready</c> makes every placement ready now; <c>ads video notready</c> drops the
///   ready videos and starts fresh loads. Neither is allowed while a video shows.</item>
/// <item><c>ads video result finished|skipped|failed</c> ends the video showing now with that result
///   (a player can only skip it, or close it once it has played through) and runs a frame, so the
///   result reaches the game.</item>
/// <item><c>expect ads video shown|hidden</c>.</item>
/// </list>
/// </summary>
internal static class VideoAdsScriptCommands
{
    public static void AddTo(ScriptCommands commands)
    {
        // "ads video …" and "expect ads video …" join the commands already known; the rest go on as before.
        if (!commands.TryGet("ads", out var ads) || !commands.TryGet("expect", out var expect))
            throw new InvalidOperationException("the interstitial's commands must be added first");
        commands.Add("ads", "ads close | ads interstitial loaded|unloaded|show | ads video ready|notready|result finished|skipped|failed", (c, line) =>
            IsVideo(line, 1) ? Video(c, line) : ads(c, line));
        commands.Add("expect", "expect …|ads interstitial|video shown|hidden", (c, line) =>
            line.Words.Length > 1 && line.Words[1] == "ads" && IsVideo(line, 2) ? ExpectVideo(c, line) : expect(c, line));
    }

    private static bool IsVideo(ScriptLine line, int at) => line.Words.Length > at && line.Words[at] == "video";

    private static VideoAdsService Service(ScriptContext c) =>
        c.Engine.System<VideoAdsService>() ?? throw new ScriptFailure("the video-ads service is not running");

    private static ScriptStep Video(ScriptContext c, ScriptLine line)
    {
        string what = line.Word(2, "ready, notready or result");
        var service = Service(c);
        switch (what)
        {
            case "ready":
            case "notready":
                line.NoMoreThan(3);
                if (service.Showing)
                    throw new ScriptFailure($"cannot make the video {what}: one is showing (ads video result first)");
                service.SetReady(what == "ready");
                return ScriptStep.Now;
            case "result":
            {
                line.NoMoreThan(4);
                string word = line.Word(3, "finished, skipped or failed");
                var result = word switch
                {
                    "finished" => ShowResult.Finished,
                    "skipped" => ShowResult.Skipped,
                    "failed" => ShowResult.Failed,
                    _ => throw new ScriptFailure($"expected finished, skipped or failed, found \"{word}\""),
                };
                if (!service.EndWith(result))
                    throw new ScriptFailure("no video ad is showing");
                return ScriptStep.RunFrames(1);
            }

            default:
                throw new ScriptFailure($"expected ready, notready or result, found \"{what}\"");
        }
    }

    private static ScriptStep ExpectVideo(ScriptContext c, ScriptLine line)
    {
        line.NoMoreThan(4);
        string want = line.Word(3, "shown or hidden");
        if (want is not ("shown" or "hidden"))
            throw new ScriptFailure($"expected shown or hidden, found \"{want}\"");
        var service = Service(c);
        if (service.Showing == (want == "shown"))
            return ScriptStep.Now;
        throw new ScriptFailure(service.Showing
            ? $"expected no video ad, found \"{service.ShowingPlacement}\" showing"
            : $"expected a video ad showing, found none (last result: {service.LastResult?.ToString().ToLowerInvariant() ?? "none yet"})");
    }
}
